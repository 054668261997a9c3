/*
 * Flies the animal with key presses and checks that the LandingMark object stays on the ground
 * below it, then lands and checks that the mark is switched off.
 */
using System.Numerics;
using Engine.Input;
using Yorp.Game.Tests.Play;

namespace Yorp.Game.Tests.Players;

public class LandingMarkTests
{
    [Fact]
    public void In_flight_a_spot_lies_on_the_ground_straight_under_the_animal_and_on_foot_it_is_gone()
    {
        var pilot = new Pilot(new Play.Play());
        using var play = pilot.Play;
        var ground = pilot.Position.Y;
        pilot.TapAlone(Key.F);
        // Forward motion is mixed with the climb so that a mark left behind at the takeoff point
        // would miss the 0.05 tolerance below.
        for (var t = 0.0; t < 2.5; t += 1 / 60.0)
            pilot.StepHolding(Key.R, Key.W);

        // Inactive objects are searched too, so a hidden mark fails the assertion with its message
        // instead of coming back as null.
        var spot = play.World.FindByName("LandingMark", includeInactive: true)!;
        var animal = play.Animal.InterpolatedPosition;
        Assert.True(spot.ActiveInHierarchy && animal.Y > ground + 5, $"no spot under the animal at {animal}");
        Assert.True(Vector2.Distance(new Vector2(spot.Transform.Position.X, spot.Transform.Position.Z), new Vector2(animal.X, animal.Z)) < 0.05f,
            $"the spot at {spot.Transform.Position} is not under the animal at {animal}");
        Assert.Equal(ground, spot.Transform.Position.Y, 0.1f);

        pilot.TapAlone(Key.F);
        pilot.Idle(4);
        Assert.True(play.Animal.IsGrounded);
        Assert.False(spot.ActiveInHierarchy);
    }
}
