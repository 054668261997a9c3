using System.Numerics;

namespace Creatures.Tests;

public class FlightTests
{
    [Fact]
    public void It_takes_off_climbs_glides_forward_dives_and_lands_on_a_roof()
    {
        using var city = new City();
        // A roof 8 m up, 20 m ahead.
        city.Box(new Vector3(0, 4, 30), new Vector3(30, 8, 20), "house");
        var animal = city.Animal(Vector3.Zero);
        var states = new List<AnimalStateId>();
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
        Assert.True(height > 9.5f, $"climbed only to {height}");
        Assert.True(animal.Position.Z > 10f, "glides forward without the stick");

        animal.SetUpDownAxis(0);
        animal.SetMovement(new Vector2(0, 1));
        city.Run(0.5);
        var settled = animal.Position.Y;
        city.Run(0.5);
        Assert.InRange(settled, height, height + 1.2f);
        Assert.Equal(settled, animal.Position.Y, 0.01f);
        Assert.True(animal.Position.Z > 22f, $"over the roof at {animal.Position}");

        animal.SetUpDownAxis(-1);
        city.Run(1.5);

        Assert.Equal(8f, animal.Position.Y, 0.03f);
        Assert.True(animal.Position.Z is > 20 and < 40, $"landed at {animal.Position}");
        Assert.Equal([AnimalStateId.TakeOff, AnimalStateId.Fly, AnimalStateId.Land, AnimalStateId.Ground], states);
        Assert.False(animal.IsFlying);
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
        city.Run(0.4);
        var bankRight = animal.Motion.Bank;

        animal.SetMovement(new Vector2(-1, 0));
        city.Run(3);
        var afterTurn = animal.Motion.Bank;

        Assert.True(bankRight > 20f, $"banked {bankRight}");
        Assert.True(Math.Abs(afterTurn) < 1f, $"still banked {afterTurn} once it faces the stick");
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

        animal.SetState(AnimalStateId.Fly, true);
        city.Run(0.1);
        Assert.True(animal.IsFlying);
    }

    [Fact]
    public void A_pinned_flight_skims_the_ground_instead_of_landing()
    {
        using var city = new City();
        var animal = city.Animal(Vector3.Zero);
        animal.PinState(AnimalStateId.Fly);
        animal.SetUpDownAxis(-1);
        city.Run(1.5);
        Assert.Equal(AnimalStateId.Fly, animal.State);
        Assert.True(animal.Position.Y > -0.01f);
    }
}
