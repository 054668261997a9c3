using System.Numerics;
using Creatures;
using Creatures.Camera;
using Engine.Physics;
using Engine.Scenes;
using Yorp.Game.Services.Skills;
using Yorp.Game.Services.Skills.Shots;
using Yorp.Game.Tests.Players;
using Zarvo.Services.Audio;

namespace Yorp.Game.Tests.Skills;

public class ShotTests
{
    /// <summary>Fires the skill through the player's controller and follows the shot until it splats.</summary>
    private static (Vector3 Released, float Peak, RaycastHit Hit) Fire(PlayerStage stage, SkillId skill)
    {
        stage.Spawner.GetPlayerController()!.SetSkill(skill);
        ShotProjectile? shot = null;
        for (var i = 0; i < 50 && shot is null; i++)
        {
            stage.Fixture.Step(1);
            shot = stage.Fixture.World.FindFirst<ShotProjectile>();
        }
        Assert.NotNull(shot);
        var released = shot.Transform.Position;
        var peak = released.Y;
        RaycastHit? hit = null;
        shot.Splatted += (_, h) => hit = h;
        for (var i = 0; i < 300 && hit is null; i++)
        {
            stage.Fixture.Step(1);
            if (shot.IsAlive())
                peak = Math.Max(peak, shot.Transform.Position.Y);
        }
        Assert.NotNull(hit);
        return (released, peak, hit.Value);
    }

    [Fact]
    public void A_spit_arcs_from_the_mouth_toward_where_the_camera_looks_and_splats_on_the_ground()
    {
        using var stage = new PlayerStage();
        var player = stage.Spawner.CreatePlayer()!;
        player.Owner.GetInChildren<OrbitCamera>()!.Rotate(90, 0);
        stage.Run(1.2);

        var (released, peak, hit) = Fire(stage, SkillId.SpitShot);

        var travel = hit.Point - released;
        Assert.True(travel.X > 4f && MathF.Abs(travel.Z) < 0.5f, $"from {released} to {hit.Point}");
        Assert.True(peak > released.Y + 0.1f, $"peak {peak} over a release at {released.Y}");
        Assert.True(MathF.Abs(hit.Point.Y) < 0.05f, $"splat at {hit.Point}");
        stage.Fixture.Step(1);
        Assert.Single(stage.Fixture.World.FindAll<SplatDecal>());
        Assert.Contains(("Splat", AudioMixerType.SoundFx), stage.Sounds.Played);
    }

    [Fact]
    public void Dung_dropped_in_flight_falls_and_splats_below()
    {
        using var stage = new PlayerStage();
        var player = stage.Spawner.CreatePlayer()!;
        var animal = player.Owner.Get<AnimalController>()!;
        animal.PinState(AnimalStateId.Fly);
        player.Transform.Position = new Vector3(0, 12, 0);
        stage.Run(3.2);
        Assert.True(animal.IsFlying && animal.Position.Y > 10f, $"flying {animal.IsFlying} at {animal.Position}");

        var (released, _, hit) = Fire(stage, SkillId.DungShot);

        Assert.True(released.Y > 10f, $"released at {released}");
        Assert.True(MathF.Abs(hit.Point.Y) < 0.05f, $"splat at {hit.Point}");
        var drift = new Vector2(hit.Point.X - released.X, hit.Point.Z - released.Z).Length();
        Assert.True(drift < 3f, $"from {released} to {hit.Point}");
    }

    [Fact]
    public void The_spit_is_lifted_over_the_cameras_downward_look_and_keeps_its_heading()
    {
        var down = Vector3.Normalize(new Vector3(0, -0.34f, 0.94f));
        var velocity = ShotLauncher.SpitVelocity(down, Vector3.UnitZ);
        Assert.True(velocity.Y > 0 && velocity.Z > 0 && MathF.Abs(velocity.X) < 1e-4f, $"{velocity}");
        Assert.Equal(ShotLauncher.SpitSpeed, velocity.Length(), 3);

        var straightDown = ShotLauncher.SpitVelocity(-Vector3.UnitY, Vector3.UnitX);
        Assert.True(straightDown.X > 0, $"looking straight down still spits along the facing: {straightDown}");
    }
}
