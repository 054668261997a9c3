/*
 * Flies an animal through a simulated city using only its input calls, then checks its path,
 * speed, states and bank. Every test builds its own City, so nothing carries over between them.
 * Input is set first and acts as city.Run advances time, and a held stick or axis stays in force
 * over later runs until it is set again. Tests that need a height to start from call Climb, which
 * ends in a hover; the others take off themselves. Expected values are mostly ranges, since the
 * motion is simulated in steps.
 */
using System.Numerics;

namespace Creatures.Tests;

public class FlightTests
{
    /// <summary>Takes off and climbs with the up axis alone until <paramref name="height"/>, then holds the height.</summary>
    private static void Climb(City city, AnimalController animal, float height)
    {
        // The fly press only starts the flight. The held up axis is what gains the height.
        animal.SetState(AnimalStateId.Fly, true);
        animal.SetUpDownAxis(1);
        // One frame at a time, so the climb passes the height by little before the axis is let go.
        // The 20 s limit keeps an animal that never rises from looping for ever.
        for (var t = 0.0; t < 20 && animal.Position.Y < height; t += 1 / 60.0)
            city.Run(1 / 60.0);
        animal.SetUpDownAxis(0);
        // Half a second with the axis at zero lets the climb die away, so callers start from a
        // hover slightly above the height.
        city.Run(0.5);
    }

    [Fact]
    public void It_takes_off_climbs_in_place_flies_over_a_roof_hovers_there_and_dives_onto_it()
    {
        using var city = new City();
        // A roof 8 m up, 20 m ahead.
        city.Box(new Vector3(0, 4, 30), new Vector3(30, 8, 20), "house");
        // The box is given by centre and size: its top is at 4 + 8 / 2 = 8 and its roof runs from
        // z = 20 to z = 40.
        var animal = city.Animal(Vector3.Zero);
        var states = new List<AnimalStateId>();
        // Subscribed before the first input, so that the list also catches TakeOff.
        animal.Event += e =>
        {
            if (e.Kind == AnimalEventKind.StateChanged)
                states.Add(e.State);
        };

        animal.SetState(AnimalStateId.Fly, true);
        animal.SetUpDownAxis(1);
        city.Run(2.5);
        Assert.Equal(AnimalStateId.Fly, animal.State);
        var height = animal.Position.Y;
        // 1.5 m clear of the 8 m roof, so the flight forward passes over the house instead of
        // meeting its side.
        Assert.True(height > 9.5f, $"climbed only to {height}");
        Assert.True(new Vector2(animal.Position.X, animal.Position.Z).Length() < 0.5f, $"drifted to {animal.Position} with the stick let go");

        animal.SetUpDownAxis(0);
        animal.SetMovement(new Vector2(0, 1));
        city.Run(2.5);
        // 2 m in from the roof's near edge, so the braking and the dive happen above the roof.
        Assert.True(animal.Position.Z > 22f, $"not over the roof at {animal.Position}");
        animal.SetMovement(Vector2.Zero);
        // This second is for braking. The hover point is taken after it, and the next second
        // measures the drift alone.
        city.Run(1);
        var hover = animal.Position;
        city.Run(1);
        Assert.True(Vector3.Distance(hover, animal.Position) < 0.05f, $"drifted from {hover} to {animal.Position} in a hover");
        // The height was read while still climbing, so the hover may settle up to 1.2 m above it
        // but not below.
        Assert.InRange(hover.Y, height, height + 1.2f);

        animal.SetUpDownAxis(-1);
        city.Run(1.5);

        // Ending at 8 rather than 0 shows that it landed on the roof, not on the street beside it.
        Assert.Equal(8f, animal.Position.Y, 0.03f);
        Assert.Equal(hover.Z, animal.Position.Z, 0.05f);
        // The whole sequence is compared, so a Fall between Fly and Land, or a state entered
        // twice, fails too.
        Assert.Equal([AnimalStateId.TakeOff, AnimalStateId.Fly, AnimalStateId.Land, AnimalStateId.Ground], states);
        Assert.False(animal.IsFlying);
    }

    [Theory]
    [InlineData(30, false)]
    [InlineData(60, false)]
    [InlineData(30, true)]
    public void Let_go_at_full_speed_it_brakes_to_a_hover_within_a_second_and_a_half(double fps, bool sprint)
    {
        using var city = new City();
        var animal = city.Animal(Vector3.Zero);
        Climb(city, animal, 10);
        animal.SetSprint(sprint);
        animal.SetMovement(new Vector2(0, 1));
        city.Run(2, fps);
        var cruising = animal.Velocity.Length();
        animal.SetMovement(Vector2.Zero);

        var speeds = new List<float>();
        // One sample a frame: 45 at 30 frames a second, 90 at 60.
        city.Run(1.5, fps, _ => speeds.Add(animal.Velocity.Length()));
        var stopped = animal.Position;
        city.Run(1, fps);

        Assert.True(cruising > (sprint ? 15f : 10f), $"cruised at {cruising}");
        // The second sample comes within two frames of letting go, so keeping over half the speed
        // there rules out an instant stop.
        Assert.True(speeds[1] > cruising * 0.5f, "no dead stop in a frame");
        Assert.True(speeds[^1] < 1f, $"still at {speeds[^1]} m/s after a second and a half");
        // Whatever speed is left after the second and a half, below 1 m/s, must die out within 10
        // cm.
        Assert.True(Vector3.Distance(stopped, animal.Position) < 0.1f, $"drifted from {stopped} to {animal.Position}");
    }

    [Fact]
    public void Speed_follows_how_far_the_stick_is_pushed_and_sprint_boosts_it()
    {
        using var city = new City();
        var animal = city.Animal(Vector3.Zero);
        Climb(city, animal, 10);

        // Two seconds let the speed settle before it is read. The calls share one animal, so each
        // begins at the speed the last one left.
        float Cruise(float push, bool sprint)
        {
            animal.SetSprint(sprint);
            animal.SetMovement(new Vector2(0, push));
            city.Run(2);
            return animal.Motion.Speed;
        }
        var half = Cruise(0.5f, false);
        var full = Cruise(1f, false);
        var boost = Cruise(1f, true);

        // Speed is proportional to the push: at a full 10 m/s, half a push must give 4.8 to 5.2.
        Assert.Equal(full / 2, half, 0.2f);
        Assert.True(full > 9f && boost > full * 1.3f, $"half {half}, full {full}, boost {boost}");
        Assert.True(animal.IsFlying);
    }

    [Fact]
    public void The_stick_flies_where_the_camera_looks_at_the_moment_without_turning_like_a_plane()
    {
        using var city = new City();
        // A yaw of 90 degrees looks along +x, so pushing the stick forward should fly that way.
        var view = city.View(90);
        var animal = city.Animal(Vector3.Zero, view);
        Climb(city, animal, 10);

        animal.SetMovement(new Vector2(0, 1));
        city.Run(1.5);
        var first = animal.Position;
        // Half a turn, so forward becomes -z, with some 17 degrees of pitch. The stick is not set
        // again: the new direction must come from the view alone.
        view.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI, 0.3f, 0);
        city.Run(1.5);
        // Measured from the moment of the turn, so the first leg does not count. The 6 m allowed
        // along x below is room to brake in.
        var turned = animal.Position - first;

        Assert.True(first.X > 8f && Math.Abs(first.Z) < 0.1f, $"flew to {first} looking along +x");
        // Looking along -z now: a plane would carry on along +x while it turns; the hover brakes and goes the new way.
        Assert.True(turned.Z < -6f && turned.X < 6f, $"went {turned} after the view turned");
    }

    [Fact]
    public void Climb_and_dive_on_the_up_down_axis_are_gentle_and_stop_when_let_go()
    {
        using var city = new City();
        var animal = city.Animal(Vector3.Zero);
        Climb(city, animal, 15);
        var start = animal.Position.Y;

        animal.SetUpDownAxis(-1);
        city.Run(1);
        // Read while the axis is still held. After letting go it would show the braking instead.
        var diving = animal.Velocity.Y;
        animal.SetUpDownAxis(0);
        city.Run(1);

        Assert.InRange(-diving, 4f, 8f);
        // The loss covers the dive and its braking. Starting at 15 m, even the 8 m limit ends well
        // above the ground, so no landing interferes.
        Assert.InRange(start - animal.Position.Y, 3f, 8f);
        Assert.Equal(0f, animal.Velocity.Y, 0.01f);
    }

    [Fact]
    public void Flying_into_a_wall_at_a_glancing_angle_slides_along_it()
    {
        using var city = new City();
        // The near face is at z = 12 - 0.5 = 11.5, and the top at 20 m is far above the flight
        // height of 8.
        city.Box(new Vector3(0, 10, 12), new Vector3(200, 20, 1), "facade");
        var animal = city.Animal(Vector3.Zero);
        Climb(city, animal, 8);
        // 30 degrees off the wall's line.
        animal.SetMovement(new Vector2(MathF.Cos(MathF.PI / 6), MathF.Sin(MathF.PI / 6)));

        var xs = new List<float>();
        city.Run(4, each: _ => xs.Add(animal.Position.X));

        // The animal's centre has to stop one radius short of the face, give or take 5 cm.
        Assert.True(animal.Position.Z < 11.5f - animal.Shape.Radius + 0.05f, $"into the wall at {animal.Position}");
        // Within half a metre of touching. Without this check, a flight that never met the wall
        // could pass as a slide.
        Assert.True(animal.Position.Z > 11f - animal.Shape.Radius, $"never reached the wall: {animal.Position}");
        // Pressed against the wall for the last second, it keeps most of its speed along it.
        Assert.True(xs[^1] - xs[^61] > 7f, $"crawled from x = {xs[^61]} to {xs[^1]} along the wall");
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    public void A_five_metre_light_a_hundred_metres_off_is_landed_in_by_flying_over_letting_go_and_diving(double fps)
    {
        using var city = new City();
        var light = new Vector3(0, 0, 50);
        var animal = city.Animal(new Vector3(0, 0, -50));
        Climb(city, animal, 10);

        // A player a fifth of a second slow: full stick until the light is about to pass under, then the dive.
        var seen = new Queue<float>();
        // The queue delays what the player sees. At 30 frames a second it hands out nothing older
        // until it holds more than 6 readings, and from then on each frame gets the one from 6
        // frames, or 0.2 s, ago. Until then Peek repeats the first reading, about 100 m, which
        // means full stick.
        city.Run(20, fps, _ =>
        {
            seen.Enqueue(light.Z - animal.Position.Z);
            var ahead = seen.Count > fps / 5 ? seen.Dequeue() : seen.Peek();
            // Stick and axis swap in the same frame, so the animal brakes while it dives.
            // Overshooting makes the distance negative, which keeps it diving.
            animal.SetMovement(ahead > 4f ? new Vector2(0, 1) : Vector2.Zero);
            animal.SetUpDownAxis(ahead > 4f ? 0 : -1);
        });

        Assert.True(animal.IsGrounded, $"still in the air at {animal.Position}");
        // Height is dropped from the comparison. 2.5 m is half of the five metre light.
        Assert.True(Vector3.Distance(animal.Position with { Y = 0 }, light) < 2.5f, $"landed at {animal.Position}");
    }

    [Fact]
    public void Held_at_an_edge_it_eases_to_a_stop_short_of_it_slides_along_it_and_flies_back_in()
    {
        using var city = new City();
        var animal = city.Animal(Vector3.Zero);
        // A square reaching 30 m each way from the origin; the second component of each corner
        // bounds world z.
        animal.Edge = new EdgeHold(new Vector2(-30), new Vector2(30));
        Climb(city, animal, 10);

        animal.SetMovement(new Vector2(0, 1));
        var furthest = 0f;
        var speeds = new List<float>();
        city.Run(8, each: _ =>
        {
            furthest = Math.Max(furthest, animal.Position.Z);
            speeds.Add(animal.Velocity.Length());
        });
        // It must come close to the edge at z = 30 yet never cross it.
        Assert.InRange(furthest, 28.5f, 30f);
        Assert.True(speeds[^1] < 0.5f, $"still pressing out at {speeds[^1]} m/s");
        // Starts after the top speed, so only the easing off is checked. A frame may lose a tenth:
        // 10 to 9.1 m/s passes, 10 to 8.9 fails. The small constant keeps rounding near zero from
        // failing.
        for (var i = speeds.IndexOf(speeds.Max()) + 1; i < speeds.Count; i++)
            Assert.True(speeds[i] > speeds[i - 1] * 0.9f - 1e-3f, $"jolted from {speeds[i - 1]} to {speeds[i]} m/s");

        // About 0.71 on each axis: the edge holds back the outward part, and the sideways part
        // must still carry the animal along.
        animal.SetMovement(Vector2.Normalize(new Vector2(1, 1)));
        var along = animal.Position.X;
        city.Run(1);
        Assert.True(animal.Position.X - along > 5f, $"slid only from x = {along} to {animal.Position.X}");

        animal.SetMovement(new Vector2(0, -1));
        city.Run(1);
        Assert.True(animal.Position.Z < 25f, $"did not fly back in: {animal.Position}");
    }

    [Fact]
    public void Taking_off_past_an_edge_draws_it_gently_back_inside()
    {
        using var city = new City();
        // 4 m outside the edge at z = 30.
        var animal = city.Animal(new Vector3(0, 0, 34));
        animal.Edge = new EdgeHold(new Vector2(-30), new Vector2(30));

        var fastest = 0f;
        animal.SetState(AnimalStateId.Fly, true);
        animal.SetUpDownAxis(1);
        // Inward is -z here, so the sign is turned to make the inward speed positive. With no
        // stick input, only the edge can cause it.
        city.Run(3, each: _ => fastest = Math.Max(fastest, animal.Velocity.Z * -1));

        Assert.True(animal.Position.Z < 30.2f, $"still out at {animal.Position}");
        // The lower bound proves that it was drawn in, the upper one that it was not flung.
        Assert.InRange(fastest, 0.5f, 4.5f);
        Assert.True(animal.IsFlying);
    }

    [Fact]
    public void Climbing_stops_under_the_ceiling()
    {
        using var city = new City();
        var animal = city.Animal(Vector3.Zero);
        animal.Ceiling = 12;
        animal.SetState(AnimalStateId.Fly, true);
        animal.SetUpDownAxis(1);

        var highest = 0f;
        city.Run(8, each: _ => highest = Math.Max(highest, animal.Position.Y));

        // It must get within a metre of the ceiling, so a climb that stalls early fails as well as
        // one that goes through.
        Assert.InRange(highest, 11f, 12.2f);
        Assert.Equal(AnimalStateId.Fly, animal.State);
    }

    [Fact]
    public void A_turn_in_flight_banks_into_it_and_the_bank_rolls_out_when_flying_straight()
    {
        using var city = new City();
        var animal = city.Animal(Vector3.Zero);
        animal.SetState(AnimalStateId.Fly, true);
        animal.SetUpDownAxis(1);
        city.Run(1);
        animal.SetUpDownAxis(0);
        animal.SetMovement(new Vector2(1, 0));
        // Short enough to read the bank while the turn is still under way.
        city.Run(0.2);
        var bankRight = animal.Motion.Bank;

        animal.SetMovement(new Vector2(-1, 0));
        city.Run(3);
        var afterTurn = animal.Motion.Bank;

        Assert.True(bankRight > 20f, $"banked {bankRight}");
        Assert.True(Math.Abs(afterTurn) < 1f, $"still banked {afterTurn} once it faces the stick");
        // Within about 8 degrees of -x, so the turn is finished and the level bank above belongs
        // to straight flight.
        Assert.True(animal.Forward.X < -0.99f, $"faces {animal.Forward}");
    }

    [Fact]
    public void Letting_go_of_fly_falls_and_a_fly_press_in_a_fall_takes_off_again()
    {
        using var city = new City();
        var animal = city.Animal(Vector3.Zero);
        animal.SetState(AnimalStateId.Fly, true);
        animal.SetUpDownAxis(1);
        city.Run(2);

        animal.SetState(AnimalStateId.Fly, false);
        city.Run(0.3);
        Assert.Equal(AnimalStateId.Fall, animal.State);

        // Pressed in mid-air, with no landing in between.
        animal.SetState(AnimalStateId.Fly, true);
        city.Run(0.1);
        Assert.True(animal.IsFlying);
    }

    [Fact]
    public void A_pinned_flight_skims_the_ground_instead_of_landing()
    {
        using var city = new City();
        var animal = city.Animal(Vector3.Zero);
        // Pinned while still on the ground. Diving onto a surface would otherwise end in Land and
        // Ground, as the roof test shows.
        animal.PinState(AnimalStateId.Fly);
        animal.SetUpDownAxis(-1);
        city.Run(1.5);
        Assert.Equal(AnimalStateId.Fly, animal.State);
        Assert.True(animal.Position.Y > -0.01f);
    }
}
