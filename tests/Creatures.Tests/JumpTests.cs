/*
 * Checks the height of a jump and the leeway around its timing: a press slightly after leaving an
 * edge or slightly before landing still counts. The timing tests watch the animal's state in the
 * per-frame callback and press at the moment that state or its height calls for.
 */
using System.Numerics;

namespace Creatures.Tests;

public class JumpTests
{
    [Fact]
    public void A_jump_rises_about_one_and_a_half_metres_and_comes_back_to_the_ground()
    {
        using var city = new City();
        var animal = city.Animal(Vector3.Zero);
        // Gives the animal time to settle on the ground before the press.
        city.Run(0.1);
        animal.SetState(AnimalStateId.Jump, true);
        var highest = 0f;
        city.Run(1.5, each: _ => highest = Math.Max(highest, animal.Position.Y));

        Assert.InRange(highest, 1.4f, 1.6f);
        Assert.Equal(AnimalStateId.Ground, animal.State);
    }

    [Fact]
    public void A_press_just_after_walking_off_an_edge_still_jumps_and_a_late_one_does_not()
    {
        // Walks off a roof whose top is at 10 m and whose edge is 2 m ahead, presses jump the
        // given time after the fall starts, and returns how far above the roof the animal then
        // rose.
        static float Rise(float pressAfterEdge)
        {
            using var city = new City();
            city.Box(new Vector3(0, 5, 0), new Vector3(20, 10, 20), "roof");
            var animal = city.Animal(new Vector3(0, 10, 8));
            animal.SetMovement(new Vector2(0, 1));
            // Negative means that it has not left the edge yet.
            var leftAt = -1.0;
            var pressed = false;
            var highest = float.MinValue;
            city.Run(1.5, each: t =>
            {
                if (leftAt < 0 && animal.State == AnimalStateId.Fall)
                    leftAt = t;
                if (!pressed && leftAt >= 0 && t >= leftAt + pressAfterEdge)
                {
                    animal.SetState(AnimalStateId.Jump, true);
                    pressed = true;
                }
                // Heights count only from the edge on, so a plain fall gives about zero or less.
                if (leftAt >= 0)
                    highest = Math.Max(highest, animal.Position.Y);
            });
            return highest - 10f;
        }

        Assert.True(Rise(0.05f) > 1f, "a press 50 ms after the edge jumps");
        Assert.True(Rise(0.3f) < 0.1f, "a press 300 ms after the edge only falls");
    }

    [Fact]
    public void A_press_just_before_touching_down_jumps_on_landing()
    {
        using var city = new City();
        var animal = city.Animal(new Vector3(0, 3, 0));
        var pressed = false;
        var landedAt = -1.0;
        var jumpedAt = -1.0;
        city.Run(2, each: t =>
        {
            // 10 cm above the street, falling at some 10 m/s: about 10 ms before touching down.
            if (!pressed && animal.Position.Y < 0.15f)
            {
                animal.SetState(AnimalStateId.Jump, true);
                pressed = true;
            }
            if (landedAt < 0 && animal.IsGrounded)
                landedAt = t;
            if (jumpedAt < 0 && animal.State == AnimalStateId.Jump)
                jumpedAt = t;
        });

        Assert.True(pressed);
        // A jump that never came leaves jumpedAt at -1 and fails the first half.
        Assert.True(jumpedAt > 0 && jumpedAt - landedAt < 0.05, $"landed at {landedAt}, jumped at {jumpedAt}");
    }
}
