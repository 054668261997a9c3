/*
 * Feeds pointer positions straight to a Joystick and checks the axis, the knob and the AxisChanged
 * reports. Stick builds the object and collects every report in a list, so the tests can see how
 * often the axis was reported as well as its value.
 */
using System.Numerics;
using Creatures.UI;
using Engine.Scenes;
using Engine.UI;

namespace Creatures.Tests;

public class JoystickTests
{
    /// <summary>A 200 by 200 stick centred on its anchor, radius 100, dead zone a tenth.</summary>
    private static (Joystick Stick, List<Vector2> Axes) Stick(City city)
    {
        var o = new SceneObject("stick");
        // The rectangle goes on before the joystick. Its pointer positions count from a corner,
        // which puts the centre at (100, 100).
        o.Add(new UiRect { OffsetMin = new Vector2(-100, -100), OffsetMax = new Vector2(100, 100) });
        var stick = o.Add(new Joystick(radius: 100, deadZone: 0.1f));
        var axes = new List<Vector2>();
        stick.AxisChanged += axes.Add;
        return (stick, axes);
    }

    [Fact]
    public void Dragging_reports_the_push_as_an_axis_past_the_dead_zone_and_clamps_the_knob_to_the_ring()
    {
        using var city = new City();
        var (stick, axes) = Stick(city);
        var centre = new Vector2(100, 100);

        // 5 of 100 is a push of 0.05, inside the dead zone of 0.1, so nothing is reported.
        stick.PointerDown(centre + new Vector2(5, 0));
        Assert.Equal(Vector2.Zero, stick.Axis);
        Assert.Empty(axes);

        // The range past the dead zone is stretched to 0..1: (0.55 - 0.1) / (1 - 0.1) = 0.5.
        stick.Drag(centre + new Vector2(0, 55));
        Assert.Equal(0.5f, stick.Axis.Y, 0.001f);
        Assert.Equal(0f, stick.Axis.X, 0.001f);

        stick.Drag(centre + new Vector2(300, 0));
        Assert.Equal(new Vector2(1, 0), stick.Axis);
        Assert.Equal(new Vector2(100, 0), stick.Knob);

        stick.PointerUp();
        // The press inside the dead zone left no entry, and letting go adds the final zero.
        Assert.Equal([new Vector2(0, 0.5f), new Vector2(1, 0), Vector2.Zero], axes.Select(a => new Vector2(MathF.Round(a.X, 3), MathF.Round(a.Y, 3))));
        Assert.Equal(Vector2.Zero, stick.Knob);
    }

    [Fact]
    public void A_drag_with_no_press_does_nothing_and_the_same_axis_twice_is_reported_once()
    {
        using var city = new City();
        var (stick, axes) = Stick(city);
        stick.Drag(new Vector2(200, 100));
        Assert.Empty(axes);

        // The press alone already reports full right, so the drag to the same point must add
        // nothing.
        stick.PointerDown(new Vector2(200, 100));
        stick.Drag(new Vector2(200, 100));
        Assert.Single(axes);
    }

    [Fact]
    public void Setting_its_local_position_moves_its_rectangle_and_keeps_its_size()
    {
        using var city = new City();
        var (stick, _) = Stick(city);
        stick.LocalPosition = new Vector3(-40, 30, 0);

        // Both corners shift by (-40, 30): -100 - 40 = -140 and 100 - 40 = 60.
        var rect = stick.Get<UiRect>()!;
        Assert.Equal(new Vector2(-140, -70), rect.OffsetMin);
        Assert.Equal(new Vector2(60, 130), rect.OffsetMax);
        Assert.Equal(new Vector3(-40, 30, 0), stick.LocalPosition);
    }

    [Fact]
    public void Switching_the_stick_off_while_held_lets_go_of_the_axis()
    {
        using var city = new City();
        var (stick, axes) = Stick(city);
        stick.PointerDown(new Vector2(100, 200));
        // No PointerUp follows, so switching off must itself report zero, or listeners would keep
        // the last push.
        stick.Owner.SetActive(false);

        Assert.Equal(Vector2.Zero, axes[^1]);
        Assert.False(stick.IsHeld);
    }
}
