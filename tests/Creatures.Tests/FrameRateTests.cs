/*
 * Plays the same input at different frame rates and checks that the animal ends in nearly the same
 * place and never dips below the street. Play builds a fresh city for each run and calls Script
 * every frame, so the input depends on the time alone. It returns the end position and the lowest
 * height shown.
 */
using System.Numerics;

namespace Creatures.Tests;

public class FrameRateTests
{
    /// <summary>Walk, sprint, jump a box, take off, climb, dive and land, with input changing at times that every frame rate meets.</summary>
    private static void Script(AnimalController animal, double t)
    {
        animal.SetMovement(t < 2.5 ? new Vector2(0.3f, 1) : Vector2.Zero);
        animal.SetSprint(t is >= 0.5 and < 1.5);
        // Presses must fire on one frame only, and the tolerance absorbs rounding in t. 1.0 and
        // 1.5 fall on a whole frame at each rate used: 1.5 s is frame 45, 90 or 216.
        if (Math.Abs(t - 1.0) < 1e-9)
            animal.SetState(AnimalStateId.Jump, true);
        if (Math.Abs(t - 1.5) < 1e-9)
            animal.SetState(AnimalStateId.Fly, true);
        animal.SetUpDownAxis(t < 2 ? 1 : -1);
    }

    private static (Vector3 End, float Lowest) Play(double fps)
    {
        using var city = new City();
        city.Step(1f, nearZ: 9, depth: 3);
        var animal = city.Animal(Vector3.Zero);
        var lowest = float.MaxValue;
        city.Run(3.5, fps, t =>
        {
            Script(animal, t);
            // The interpolated height is what a viewer sees between physics steps, so a dip there
            // counts too.
            lowest = Math.Min(lowest, animal.InterpolatedPosition.Y);
        });
        return (animal.Position, lowest);
    }

    [Fact]
    public void The_same_input_ends_in_the_same_place_at_30_60_and_144_frames_a_second()
    {
        var at60 = Play(60);
        var at30 = Play(30);
        var at144 = Play(144);

        // Guards the comparisons below: runs that all stayed put would agree as well.
        Assert.True(at60.End.Z > 15, $"the script went nowhere: {at60.End}");
        Assert.True(Vector3.Distance(at30.End, at60.End) < 0.03f, $"30: {at30.End}, 60: {at60.End}");
        Assert.True(Vector3.Distance(at144.End, at60.End) < 0.03f, $"144: {at144.End}, 60: {at60.End}");
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void It_never_sinks_into_the_ground_at_any_frame_rate(double fps)
    {
        var (_, lowest) = Play(fps);
        Assert.True(lowest > -0.005f, $"sank to {lowest}");
    }

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void A_fall_from_a_rooftop_stops_on_the_street_at_any_frame_rate(double fps)
    {
        using var city = new City();
        var animal = city.Animal(new Vector3(0, 40, 0));
        var lowest = float.MaxValue;
        city.Run(4, fps, _ => lowest = Math.Min(lowest, animal.InterpolatedPosition.Y));

        Assert.True(lowest > -0.005f, $"sank to {lowest}");
        Assert.Equal(0.01f, animal.Position.Y, 0.01f);
        Assert.True(animal.IsGrounded);
    }
}
