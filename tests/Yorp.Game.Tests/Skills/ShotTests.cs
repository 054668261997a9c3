/*
 * Tests shots in two ways: as whole flights in a simulated level, and as the launch velocity that
 * SpitArc computes. The flight tests prepare the player and hand over to Fire, which steps the
 * world until the shot has splatted and returns where it started and what it hit. The SpitArc
 * tests need no level and follow the numbers by hand.
 */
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
    private static (Vector3 Released, RaycastHit Hit) Fire(PlayerStage stage, SkillId skill)
    {
        stage.Spawner.GetPlayerController()!.SetSkill(skill);
        ShotProjectile? shot = null;
        // The projectile appears some frames after the skill is set, so it is looked for after
        // each step, for at most 50 frames.
        for (var i = 0; i < 50 && shot is null; i++)
        {
            stage.Fixture.Step(1);
            shot = stage.Fixture.World.FindFirst<ShotProjectile>();
        }
        Assert.NotNull(shot);
        // Read before another step moves the shot, so it stays close to the point of release.
        var released = shot.Transform.Position;
        RaycastHit? hit = null;
        // The handler must be attached before stepping on, because the loop below ends only when
        // it has stored a hit.
        shot.Splatted += (_, h) => hit = h;
        for (var i = 0; i < 300 && hit is null; i++)
            stage.Fixture.Step(1);
        Assert.NotNull(hit);
        return (released, hit.Value);
    }

    [Fact]
    public void A_spit_flies_from_the_mouth_toward_where_the_camera_looks_and_splats_on_the_ground()
    {
        using var stage = new PlayerStage();
        var player = stage.Spawner.CreatePlayer()!;
        // Turning the view by 90 degrees makes the expected flight run along positive X, with
        // almost no Z, so a shot that ignored the camera would fail.
        player.Owner.GetInChildren<OrbitCamera>()!.Rotate(90, 0);
        stage.Run(1.2);

        var (released, hit) = Fire(stage, SkillId.SpitShot);

        var travel = hit.Point - released;
        Assert.True(travel.X > 4f && MathF.Abs(travel.Z) < 0.5f, $"from {released} to {hit.Point}");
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
        // Pinning the flying state keeps the animal up while the level runs; the height check
        // below confirms that it has not sunk before the drop.
        animal.PinState(AnimalStateId.Fly);
        player.Transform.Position = new Vector3(0, 12, 0);
        stage.Run(3.2);
        Assert.True(animal.IsFlying && animal.Position.Y > 10f, $"flying {animal.IsFlying} at {animal.Position}");

        var (released, hit) = Fire(stage, SkillId.DungShot);

        Assert.True(released.Y > 10f, $"released at {released}");
        Assert.True(MathF.Abs(hit.Point.Y) < 0.05f, $"splat at {hit.Point}");
        // Only X and Z count, since the long fall itself is expected.
        var drift = new Vector2(hit.Point.X - released.X, hit.Point.Z - released.Z).Length();
        Assert.True(drift < 3f, $"from {released} to {hit.Point}");
    }

    [Theory]
    [InlineData(0f, 0f, 10f)]
    [InlineData(2f, -1f, 3f)]
    [InlineData(-20f, 4f, 15f)]
    [InlineData(30f, -6f, -12f)]
    [InlineData(0.2f, -2f, 0.3f)]
    public void A_spit_flown_in_physics_steps_passes_through_the_point_it_was_aimed_at(float x, float y, float z)
    {
        // The rows are offsets from this point: level, near and low, high to one side, far and
        // behind, and almost straight down.
        var from = new Vector3(3, 1.2f, -2);
        var to = from + new Vector3(x, y, z);
        const float gravity = 9.81f, step = 0.02f;
        // The step is passed in because stepped flight falls further than the smooth curve. After
        // 50 steps of 0.02 s the drop is 9.81 * 0.0004 * 1275 = 5.00 instead of 4.905, a gap wider
        // than the 0.05 allowed below.
        var velocity = SpitArc.Velocity(from, to, ShotLauncher.SpitSpeed, gravity, step);

        // Stepped as the shot moves itself: the fall is added to the speed, then the speed moves it.
        var position = from;
        var nearest = float.MaxValue;
        // Stops 10 below the target, when the falling shot can no longer come near it, or after
        // 400 steps.
        for (var i = 0; i < 400 && position.Y > to.Y - 10; i++)
        {
            velocity.Y -= gravity * step;
            var next = position + velocity * step;
            // Measured to the whole segment, because above 2.5 m/s one step is longer than the
            // tolerance and could jump over the target.
            nearest = MathF.Min(nearest, DistanceToSegment(to, position, next));
            position = next;
        }
        Assert.True(nearest < 0.05f, $"passed {nearest} m from the point");
    }

    [Fact]
    public void A_point_out_of_reach_gets_the_farthest_throw_toward_it()
    {
        var from = new Vector3(0, 1, 0);
        // The target is 100 away on level ground, beyond the reach of the throw. The farthest
        // throw there leaves at 45 degrees, and the heading must keep X / Z = -60 / 80 = -0.75.
        var velocity = SpitArc.Velocity(from, from + new Vector3(-60, 0, 80), ShotLauncher.SpitSpeed, 9.81f, 0f);
        Assert.Equal(45f, MathF.Asin(velocity.Y / velocity.Length()) * 180f / MathF.PI, 1);
        Assert.True(MathF.Abs(velocity.X / velocity.Z + 0.75f) < 1e-3f, $"off its heading: {velocity}");
    }

    private static float DistanceToSegment(Vector3 point, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        // Clamping keeps the nearest point between the ends: a target behind a is measured to a,
        // one beyond b to b. The two ends must differ, since their squared distance is the
        // divisor.
        var t = Math.Clamp(Vector3.Dot(point - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector3.Distance(point, a + ab * t);
    }
}
