/*
 * Checks how the animal filters input: which states a press may start, how a pin holds a state,
 * and what becomes of oversized or non-finite values. Each test sets input, runs the city and
 * reads the result.
 */
using System.Numerics;

namespace Creatures.Tests;

public class InputPinTests
{
    [Fact]
    public void A_state_pinned_by_input_holds_until_the_input_ends()
    {
        using var city = new City();
        var animal = city.Animal(Vector3.Zero);
        animal.SetMovement(new Vector2(0, 1));
        animal.SetSprint(true);
        city.Run(0.5);
        animal.PinStateByInput(true);
        // Sprint is released while pinned, so only the pin can keep the state through the next
        // half second.
        animal.SetSprint(false);
        city.Run(0.5);
        Assert.Equal(AnimalStateId.Sprint, animal.State);

        animal.PinStateByInput(false);
        city.Run(0.1);

        Assert.Null(animal.InputPinnedState);
        Assert.Equal(AnimalStateId.Ground, animal.State);
    }

    [Fact]
    public void Only_jump_fly_and_sprint_are_taken_by_input()
    {
        using var city = new City();
        var animal = city.Animal(Vector3.Zero);
        animal.SetState(AnimalStateId.Land, true);
        animal.SetState(AnimalStateId.Fall, true);
        city.Run(0.2);
        Assert.Equal(AnimalStateId.Ground, animal.State);
    }

    [Fact]
    public void The_stick_is_clamped_to_unit_length_and_nonsense_input_is_ignored()
    {
        using var city = new City();
        var animal = city.Animal(Vector3.Zero);
        animal.SetMovement(new Vector2(0, 5));
        city.Run(1.5);
        // A push of 5 gives the 4.5 m/s walk of a full push, not five times that.
        Assert.Equal(4.5f, animal.Motion.Speed, 0.01f);

        animal.SetMovement(new Vector2(float.NaN, 1));
        animal.SetUpDownAxis(float.PositiveInfinity);
        animal.Push(new Vector3(float.NaN, 0, 0));
        city.Run(1);
        Assert.True(float.IsFinite(animal.Position.X + animal.Position.Y + animal.Position.Z));
        // A NaN stick counts as no push. Had the earlier push been kept, the animal would still be
        // walking.
        Assert.Equal(0f, animal.Motion.Speed);
    }
}
