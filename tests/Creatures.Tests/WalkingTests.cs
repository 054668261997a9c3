/*
 * Checks how a walking animal turns stick input into motion over real collision geometry. A test
 * builds a City, adds kerbs, stairs or walls, then places an animal at the origin and sets its
 * stick. City.Run then advances the simulation by a number of seconds, calling an optional
 * callback as frames pass. Input stays in force until changed, so one SetMovement call drives a
 * whole run, and results are read from the animal's position, state and motion.
 */
using System.Numerics;

namespace Creatures.Tests;

public class WalkingTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(-135f)]
    [InlineData(200f)]
    public void With_the_stick_up_it_walks_where_the_camera_looks_whatever_the_camera_yaw(float yaw)
    {
        using var city = new City();
        var view = city.View(yaw);
        var animal = city.Animal(Vector3.Zero, view);
        animal.SetMovement(new Vector2(0, 1));

        city.Run(1.5);

        // Yaw turns from +z towards +x: 0 gives (0, 0, 1) and 90 gives (1, 0, 0).
        var expected = new Vector3(MathF.Sin(yaw * MathF.PI / 180f), 0, MathF.Cos(yaw * MathF.PI / 180f));
        var moved = animal.Position with { Y = 0 };
        // Checked before normalizing, since an animal that never moved has no direction to
        // compare. At a cruising 4.5 m/s, 1.5 s covers at most 6.75 m, so 4 leaves room for
        // speeding up.
        Assert.True(moved.Length() > 4f, $"moved only {moved}");
        Assert.True(Vector3.Dot(Vector3.Normalize(moved), expected) > 0.999f, $"went {moved}, camera looks {expected}");
        Assert.True(Vector3.Dot(animal.Forward, expected) > 0.99f, "faces where it walks");
        Assert.Equal(Creatures.AnimalStateId.Ground, animal.State);
    }

    [Fact]
    public void The_stick_to_the_right_walks_to_the_cameras_right()
    {
        using var city = new City();
        var animal = city.Animal(Vector3.Zero, city.View(90));
        animal.SetMovement(new Vector2(1, 0));

        city.Run(1);

        // Looking along +x, the right hand points along -z.
        Assert.True(animal.Position.Z < -3f && Math.Abs(animal.Position.X) < 0.05f, $"at {animal.Position}");
    }

    [Fact]
    public void Letting_go_of_the_stick_stops_it_smoothly_within_half_a_second()
    {
        using var city = new City();
        var animal = city.Animal(Vector3.Zero);
        animal.SetMovement(new Vector2(0, 1));
        city.Run(1);
        var cruising = animal.Motion.Speed;
        animal.SetMovement(Vector2.Zero);

        var speeds = new List<float>();
        // Speed is sampled per frame, because the final value alone can't tell a smooth stop from
        // an abrupt one.
        city.Run(0.5, each: _ => speeds.Add(animal.Motion.Speed));

        Assert.Equal(4.5f, cruising, 0.01f);
        // The second sample is used because two frames (33 ms) surely contain a 20 ms physics
        // step, while the first may contain none.
        Assert.True(speeds[1] > 2f, "no dead stop in a frame");
        for (var i = 1; i < speeds.Count; i++)
            Assert.True(speeds[i] <= speeds[i - 1] + 1e-4f, "slows without surging");
        // Exact zero: the speed has to reach rest, not merely fade towards it.
        Assert.Equal(0f, animal.Motion.Speed);
    }

    [Fact]
    public void Sprint_runs_faster_while_held_and_walks_again_when_let_go()
    {
        using var city = new City();
        var animal = city.Animal(Vector3.Zero);
        animal.SetMovement(new Vector2(0, 1));
        animal.SetState(AnimalStateId.Sprint, true);
        city.Run(1.5);
        Assert.Equal(AnimalStateId.Sprint, animal.State);
        Assert.Equal(8.5f, animal.Motion.Speed, 0.01f);

        // The sprint began through SetState and ends through SetSprint, so both must act on the
        // same held input. The stick stays up, hence the return to walking speed instead of a
        // stop.
        animal.SetSprint(false);
        city.Run(1);

        Assert.Equal(AnimalStateId.Ground, animal.State);
        Assert.Equal(4.5f, animal.Motion.Speed, 0.01f);
    }

    [Fact]
    public void It_climbs_a_quarter_metre_kerb_by_walking()
    {
        using var city = new City();
        city.Step(0.25f, nearZ: 2);
        var animal = city.Animal(Vector3.Zero);
        animal.SetMovement(new Vector2(0, 1));

        city.Run(1.5);

        Assert.True(animal.Position.Z > 4, $"at {animal.Position}");
        Assert.Equal(0.25f, animal.Position.Y, 0.03f);
        Assert.True(animal.IsGrounded);
    }

    [Fact]
    public void It_walks_up_a_flight_of_stairs_and_down_a_ramp_without_leaving_the_ground()
    {
        using var city = new City();
        // Six treads rise 0.2 m each, from z = 1 to z = 3.4, where the landing takes over at the
        // same 1.2 m height as the last tread.
        for (var i = 1; i <= 6; i++)
            city.Step(0.2f * i, nearZ: 1 + 0.4f * (i - 1), depth: 0.4f);
        city.Box(new Vector3(0, 0.6f, 4.4f), new Vector3(20, 1.2f, 2), "landing");
        // A 20 degree ramp from the landing's far edge (z = 5.4) down to the street.
        var slope = 20 * MathF.PI / 180f;
        // The slope length that drops 1.2 m at 20 degrees, about 3.5 m. It covers 3.3 m of ground,
        // so the ramp meets the street near z = 8.7.
        var length = 1.2f / MathF.Sin(slope);
        var topMiddle = new Vector3(0, 0.6f, 5.4f + MathF.Cos(slope) * length / 2);
        // A box is placed by its centre, so the centre sits half the 0.5 m thickness below the
        // surface, along the slope's normal. Without that shift the ramp would stand proud of the
        // landing's edge.
        city.Box(topMiddle - new Vector3(0, MathF.Cos(slope), MathF.Sin(slope)) * 0.25f, new Vector3(20, 0.5f, length),
            "ramp", Quaternion.CreateFromAxisAngle(Vector3.UnitX, slope));
        var animal = city.Animal(Vector3.Zero);
        animal.SetMovement(new Vector2(0, 1));
        var left = 0;

        // Counting per frame catches a brief hop off a tread or at the top of the ramp, which the
        // state at the end would hide.
        city.Run(4, each: _ =>
        {
            if (animal.State != AnimalStateId.Ground)
                left++;
        });

        Assert.True(animal.Position.Z > 12, $"at {animal.Position}");
        Assert.True(animal.Position.Y < 0.05f, $"at {animal.Position}");
        Assert.Equal(0, left);
    }

    [Fact]
    public void A_one_metre_wall_stops_it_until_it_jumps_and_the_jump_lands_on_top()
    {
        using var city = new City();
        city.Step(1f, nearZ: 2);
        var animal = city.Animal(Vector3.Zero);
        animal.SetMovement(new Vector2(0, 1));

        city.Run(1.5);
        Assert.True(animal.Position.Z < 2, $"walked into the wall to {animal.Position}");
        Assert.Equal(0f, animal.Position.Y, 0.03f);

        // Pressed and released before any frame runs: the tap alone must be enough to start the
        // jump. The stick is still up and carries the animal onto the wall.
        animal.SetState(AnimalStateId.Jump, true);
        animal.SetState(AnimalStateId.Jump, false);
        city.Run(1.5);

        Assert.True(animal.Position.Z > 3, $"at {animal.Position}");
        Assert.Equal(1f, animal.Position.Y, 0.03f);
        Assert.Equal(AnimalStateId.Ground, animal.State);
    }

    [Fact]
    public void Walking_into_a_wall_at_45_degrees_slides_along_it_without_stopping()
    {
        using var city = new City();
        city.Box(new Vector3(0, 1.5f, 3), new Vector3(40, 3, 1), "wall");
        var animal = city.Animal(Vector3.Zero);
        // Normalized so that the diagonal asks for the same full stick as a straight push.
        animal.SetMovement(Vector2.Normalize(new Vector2(1, 1)));

        var xs = new List<float>();
        // Sliding keeps the part of the velocity along the wall, 4.5 × 0.707 = 3.18 m/s, or about
        // 0.32 m in a tenth of a second. The 0.25 m bound below still holds if only four steps
        // fall in that span.
        city.Run(3, each: _ => xs.Add(animal.Position.X));

        // The wall's near face is at z = 2.5, and the body's centre must stay a radius short of
        // it, give or take 5 cm.
        Assert.True(animal.Position.Z < 2.5f - animal.Shape.Radius + 0.05f, $"into the wall at {animal.Position}");
        // Pressed against the wall for the last second, it still gains ground along it in every tenth of a second
        // (frames come at 60 a second and steps at 50, so single frames may show no move).
        for (var i = xs.Count - 60; i + 6 < xs.Count; i += 6)
            Assert.True(xs[i + 6] - xs[i] > 0.25f, $"stuck near x = {xs[i]}");
    }
}
