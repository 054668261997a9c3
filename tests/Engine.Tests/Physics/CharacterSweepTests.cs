/*
 * Moves a standing capsule through small static scenes with CharacterSweep.MoveAndSlide and checks
 * where it ends and what the result reports. Each test calls NewWorld before it makes boxes,
 * because those are made without naming a world, and then sweeps against that world's
 * PhysicsWorld. A sweep hands its outcome back as a CharacterMove, so the tests with several moves
 * copy each returned position into the capsule for the next one. Standing puts the centre at 0.91,
 * which is half the height of 1.8 plus a gap of 0.01 above the ground.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Scenes;
using static Engine.Tests.Physics.PhysicsFixture;

namespace Engine.Tests.Physics;

public class CharacterSweepTests : WorldTest
{
    /// <summary>A capsule 1.8 m tall, radius 0.4, standing with its feet on y = 0 at the origin.</summary>
    private static CharacterCapsule Standing(Vector3 at, float step = 0.3f) => new(at + new Vector3(0, 0.91f, 0), 0.4f, 1.8f, step);

    [Fact]
    public void Walking_into_a_wall_stops_short_of_it_and_slides_along_it()
    {
        var world = NewWorld();
        Ground();
        // The near face lies at z = 2.5, so with a radius of 0.4 the centre may get no further
        // than z = 2.1.
        StaticBox(new Vector3(0, 1.5f, 3), new Vector3(10, 3, 1), name: "wall");
        var physics = PhysicsWorld.Of(world);

        var move = CharacterSweep.MoveAndSlide(physics, Standing(Vector3.Zero), new Vector3(1, 0, 4));

        Assert.True(move.HitWall);
        Assert.InRange(move.Position.Z, 2.05f, 2.1f);
        // The wall is met a little over halfway through the move, near x = 0.5, so an x above 0.9
        // shows that the rest of the sideways motion was kept.
        Assert.True(move.Position.X > 0.9f, $"slid to {move.Position}");
        Assert.Equal(0.91f, move.Position.Y, 0.02f);
        Assert.True(move.Grounded);
    }

    [Fact]
    public void A_corner_holds_the_capsule_without_pushing_it_through_either_wall()
    {
        var world = NewWorld();
        Ground();
        StaticBox(new Vector3(0, 1.5f, 3), new Vector3(10, 3, 1));
        StaticBox(new Vector3(3, 1.5f, 0), new Vector3(1, 3, 10));
        var physics = PhysicsWorld.Of(world);
        var capsule = Standing(Vector3.Zero);
        // Twenty moves ask for 10 m along each axis, while the faces at 2.5 hold the centre at
        // 2.1. Pressing on after contact would show any creep into the walls.
        for (var i = 0; i < 20; i++)
            capsule = capsule with { Position = CharacterSweep.MoveAndSlide(physics, capsule, new Vector3(0.5f, 0, 0.5f)).Position };

        Assert.InRange(capsule.Position.X, 2.0f, 2.1f);
        Assert.InRange(capsule.Position.Z, 2.0f, 2.1f);
    }

    [Fact]
    public void At_40_metres_a_second_no_step_carries_the_capsule_through_a_thin_wall()
    {
        var world = NewWorld();
        Ground();
        StaticBox(new Vector3(0, 1.5f, 5), new Vector3(10, 3, 0.02f));
        var physics = PhysicsWorld.Of(world);
        var capsule = Standing(Vector3.Zero);
        // Each move is 0.8 m, forty times the wall's thickness. The sixth starts near z = 4.0 and
        // has to be cut short near 4.59, a radius before the face at 4.99.
        for (var i = 0; i < 30; i++)
            capsule = capsule with { Position = CharacterSweep.MoveAndSlide(physics, capsule, new Vector3(0, 0, 40 * 0.02f)).Position };

        Assert.InRange(capsule.Position.Z, 4.5f, 4.6f);
    }

    [Theory]
    [InlineData(0.25f, true)]
    [InlineData(0.6f, false)]
    public void A_kerb_no_higher_than_the_step_height_is_climbed_and_a_higher_one_stops(float kerb, bool climbs)
    {
        var world = NewWorld();
        Ground();
        // The front of the kerb is at z = 1 and its top at y = kerb. Ten free moves of 0.3 reach z
        // = 3, well onto it.
        StaticBox(new Vector3(0, kerb / 2, 3), new Vector3(10, kerb, 4));
        var physics = PhysicsWorld.Of(world);
        var capsule = Standing(Vector3.Zero);
        CharacterMove move = default;
        for (var i = 0; i < 10; i++)
        {
            // The small downward part presses the capsule onto what lies below, so Grounded can be
            // judged after the last move.
            move = CharacterSweep.MoveAndSlide(physics, capsule, new Vector3(0, -0.05f, 0.3f));
            capsule = capsule with { Position = move.Position };
        }

        if (climbs)
        {
            Assert.True(capsule.Position.Z > 2.5f, $"at {capsule.Position}");
            Assert.Equal(kerb + 0.91f, capsule.Position.Y, 0.03f);
            Assert.True(move.Grounded);
        }
        else
        {
            // Stopped by the front at z = 1, the centre stays one radius back, at about 0.6.
            Assert.InRange(capsule.Position.Z, 0.55f, 0.62f);
            Assert.Equal(0.91f, capsule.Position.Y, 0.03f);
        }
    }

    [Theory]
    [InlineData(20f, true)]
    [InlineData(60f, false)]
    public void Ground_is_a_surface_no_steeper_than_the_slope_limit(float degrees, bool grounded)
    {
        var world = NewWorld();
        var ramp = StaticBox(new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        ramp.Owner.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -degrees * MathF.PI / 180f);
        // Re-enter so that the static box takes its new pose.
        ramp.Enabled = false;
        ramp.Enabled = true;
        var physics = PhysicsWorld.Of(world);
        // The height of the tilted top under the origin depends on the angle, about 0.03 at 20
        // degrees and 0.5 at 60, so a ray measures it.
        Assert.True(physics.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out var top));
        // The extra 0.5 starts the capsule clear of the slope: at 60 degrees its lower round end
        // needs its centre 0.4 / cos 60 = 0.8 above this point, and it gets 0.91.
        var capsule = Standing(top.Point + new Vector3(0, 0.5f, 0));

        CharacterMove move = default;
        for (var i = 0; i < 20; i++)
        {
            move = CharacterSweep.MoveAndSlide(physics, capsule, new Vector3(0, -0.1f, 0));
            capsule = capsule with { Position = move.Position };
        }

        Assert.Equal(grounded, move.Grounded);
        if (grounded)
            Assert.Equal(MathF.Cos(degrees * MathF.PI / 180f), move.GroundNormal.Y, 0.02f);
    }

    [Fact]
    public void A_jump_under_a_ceiling_stops_below_it()
    {
        var world = NewWorld();
        Ground();
        StaticBox(new Vector3(0, 2.5f, 0), new Vector3(10, 1, 10));
        var physics = PhysicsWorld.Of(world);

        var move = CharacterSweep.MoveAndSlide(physics, Standing(Vector3.Zero), new Vector3(0, 3, 0));

        Assert.True(move.HitCeiling);
        // The head is 0.9 above the centre and the ceiling's underside is at y = 2, so at most 3
        // cm of gap is allowed.
        Assert.InRange(move.Position.Y + 0.9f, 1.97f, 2.0f);
    }
}
