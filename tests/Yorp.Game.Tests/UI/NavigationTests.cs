/*
 * Tests the compass: a heading pointer for the player, a ring with an icon for the target, and
 * images that fade when the targets are cleared. Stage builds the scene and services; a test then
 * changes the target, player or camera, steps the fixture so that Navigation can update, and reads
 * the dials as degrees through Z. A step lasts 0.02 seconds, so 50 steps make one second.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Yorp.Game.Services.PlayerSpawner;
using Yorp.Game.Services.Targets;
using Yorp.Game.Tests.Fakes;

namespace Yorp.Game.Tests.UI;

public class NavigationTests
{
    /// <summary>A camera looking along +z, a player at the origin and the compass's three dials with one fading image.</summary>
    private sealed class Stage : IDisposable
    {
        public Stage()
        {
            // Targets and Spawner are registered before Navigation is added, so the services are
            // there from its first moment. The property initialisers below have already run when
            // this body starts.
            Fixture.StartWorld(_ =>
            {
                Camera = new SceneObject("Main Camera") { Tag = Tags.MainCamera }.Add(new Camera());
                var compass = new SceneObject("Compass");
                Heading = new SceneObject("Heading", compass.Transform).Transform;
                Ring = new SceneObject("Ring", compass.Transform).Transform;
                Icon = new SceneObject("Icon", Ring).Transform;
                Image = compass.Add(new Image());
                Glass = new SceneObject("Glass", compass.Transform).Add(new Image { Color = new Vector4(1, 1, 1, 0.12f) });
                Fixture.Register<ITargetsService>(Targets);
                Fixture.Register<IPlayerSpawnerService>(Spawner);
                Navigation = compass.Add(new Navigation(Heading, Ring, Icon, [Image, Glass]));
            });
            Fixture.Step(1);
        }

        public ServiceFixture Fixture { get; } = new();
        public TargetsService Targets { get; } = new();
        public ReadyPlayerSpawner Spawner { get; } = new();
        public Camera Camera { get; private set; } = null!;
        public Transform Heading { get; private set; } = null!;
        public Transform Ring { get; private set; } = null!;
        public Transform Icon { get; private set; } = null!;
        public Image Image { get; private set; } = null!;

        /// <summary>A see-through dial face.</summary>
        public Image Glass { get; private set; } = null!;
        public Navigation Navigation { get; private set; } = null!;

        public Transform Target(Vector3 at) => new SceneObject("Target") { Transform = { Position = at } }.Transform;

        public void Dispose() => Fixture.Dispose();
    }

    /// <summary>
    /// Turns a rotation about the z axis alone into degrees: a quarter turn has Z and W both 0.707,
    /// atan2 gives 45 and doubling gives 90. With a turn about another axis mixed in, the result is
    /// not the dial's angle.
    /// </summary>
    private static float Z(Transform t)
    {
        var q = t.LocalRotation;
        return float.RadiansToDegrees(2f * MathF.Atan2(q.Z, q.W));
    }

    [Fact]
    public void The_heading_pointer_turns_against_the_players_turn_from_the_camera()
    {
        using var stage = new Stage();
        stage.Targets.SetTarget(stage.Target(new Vector3(0, 0, 10)));
        stage.Fixture.Step(1);
        Assert.Equal(0f, Z(stage.Heading), 3);

        // The camera still looks along +z, so a player turned +90 degrees about y gives a pointer
        // at -90.
        stage.Spawner.Player.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        stage.Fixture.Step(1);
        Assert.Equal(-90f, Z(stage.Heading), 2);

        // A player looking straight down has no heading on the ground: the pointer points straight up.
        stage.Spawner.Player.Transform.Rotation = Transform.LookRotation(-Vector3.UnitY, Vector3.UnitZ);
        stage.Fixture.Step(1);
        Assert.Equal(0f, Z(stage.Heading), 3);
    }

    [Fact]
    public void The_ring_points_at_the_target_from_the_cameras_view_and_its_icon_stays_upright()
    {
        using var stage = new Stage();
        // The target is 5 units up but straight ahead, and the ring stays at 0: height plays no
        // part in the bearing.
        stage.Targets.SetTarget(stage.Target(new Vector3(0, 5, 10)));
        stage.Fixture.Step(1);
        Assert.Equal(0f, Z(stage.Ring), 3);

        stage.Targets.SetTarget(stage.Target(new Vector3(-10, 0, 0)));
        stage.Fixture.Step(1);
        Assert.Equal(90f, Z(stage.Ring), 2);
        // The icon is a child of the ring, so its local -90 cancels the ring's 90 and it stays
        // upright.
        Assert.Equal(-90f, Z(stage.Icon), 2);

        // A turn of -90 degrees about y makes the camera look along -x, straight at the target,
        // which brings the ring back to 0.
        stage.Camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2);
        stage.Fixture.Step(1);
        Assert.Equal(0f, Z(stage.Ring), 2);
    }

    [Fact]
    public void Clearing_the_targets_fades_out_and_hides_the_ring_each_time_and_a_new_target_brings_them_back()
    {
        using var stage = new Stage();
        stage.Targets.SetTarget(stage.Target(new Vector3(0, 0, 10)));
        // No step has run since SetTarget, so the ring is shown by that call itself and not by a
        // later update.
        Assert.True(stage.Ring.Owner.ActiveSelf);

        stage.Targets.ClearTargets();
        stage.Fixture.Step(25);
        Assert.False(stage.Ring.Owner.ActiveSelf);
        // Half a second into a fade of about one second, the alpha is near 0.5.
        Assert.InRange(stage.Image.Color.W, 0.3f, 0.7f);
        // The second fade starts again from where the first stood, so a second after the first clear it is still on its way.
        stage.Targets.ClearTargets();
        stage.Fixture.Step(25);
        Assert.InRange(stage.Image.Color.W, 0.2f, 0.3f);
        // The second fade went from about 0.5 to 0.25 in its first half second; these 30 steps
        // take it past its full second.
        stage.Fixture.Step(30);
        Assert.Equal(0f, stage.Image.Color.W);

        stage.Targets.SetTarget(stage.Target(new Vector3(10, 0, 0)));
        stage.Fixture.Step(55);
        Assert.True(stage.Ring.Owner.ActiveSelf);
        Assert.Equal(1f, stage.Image.Color.W);
        // Each part comes back as it was drawn: a see-through face stays see-through.
        Assert.Equal(0.12f, stage.Glass.Color.W, 3);
        Assert.Equal(-90f, Z(stage.Ring), 2);
    }

    [Fact]
    public void With_its_target_destroyed_the_dials_stand_still()
    {
        using var stage = new Stage();
        var target = stage.Target(new Vector3(10, 0, 0));
        stage.Targets.SetTarget(target);
        stage.Fixture.Step(1);
        // DestroyNow takes effect before the next step, while the targets service has not been
        // told to clear.
        stage.Fixture.World.DestroyNow(target.Owner);

        stage.Spawner.Player.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        stage.Fixture.Step(1);

        // A live target would have let this turn move the pointer to -90; it keeps its last angle
        // instead.
        Assert.Equal(0f, Z(stage.Heading), 3);
        Assert.Equal(-90f, Z(stage.Ring), 2);
    }
}
