/*
 * Checks how fingers on the screen become events on controls. A UiStage over a fresh world lays
 * out panels and controls by position and size, Finger reports where one pointer is and whether it
 * is pressed, and Take returns and empties the log of events heard since the last call. The tests
 * cover which control a press goes to, how that control keeps the pointer until the lift, and what
 * ends a press early. Expected logs depend on the order of events, so an added or removed call to
 * Finger can change them.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Tests.UI;

public class PointerInputTests : WorldTest
{
    private readonly UiStage _ui;

    public PointerInputTests() => _ui = new UiStage(NewWorld());

    [Fact]
    public void Two_fingers_hold_two_buttons_at_once_and_each_lift_releases_only_its_own()
    {
        var jumpObj = _ui.Panel("jump", 1100, 50, 100, 100);
        var jump = jumpObj.Add(new Button(jumpObj.Get<Image>()));
        var flyObj = _ui.Panel("fly", 950, 50, 100, 100);
        var fly = flyObj.Add(new Button(flyObj.Get<Image>()));
        var clicks = new List<string>();
        jump.Click.AddListener(() => clicks.Add("jump"));
        fly.Click.AddListener(() => clicks.Add("fly"));

        _ui.Finger(1, 1150, 100, pressed: true);
        _ui.Finger(2, 1000, 100, pressed: true);
        Assert.True(jump.IsPressed && fly.IsPressed);
        // A pressed button tints its image; once the finger lifts, the tint must be back at one,
        // as checked on the other button at the end.
        Assert.NotEqual(Vector4.One, jumpObj.Get<Image>()!.Tint);

        _ui.Finger(1, 1150, 100, pressed: false);
        Assert.False(jump.IsPressed);
        Assert.True(fly.IsPressed);
        Assert.Equal(["jump"], clicks);

        _ui.Finger(2, 1000, 100, pressed: false);
        Assert.Equal(["jump", "fly"], clicks);
        Assert.Equal(Vector4.One, flyObj.Get<Image>()!.Tint);
    }

    [Fact]
    public void A_hierarchy_with_nothing_to_press_is_reached_again_once_a_control_is_added_to_it_or_moved_into_it()
    {
        // A second canvas that starts with no control at all, so the input passes it by.
        var late = new SceneObject("late");
        late.Add(new Canvas());
        late.Add(new UiRect().Fill());
        var holder = new SceneObject("holder", late.Transform);
        holder.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, OffsetMin = new Vector2(100, 100), OffsetMax = new Vector2(200, 200) });
        // This tap comes before any control exists, giving the input the chance to find the
        // hierarchy empty and pass it by. Without it, the later taps would not prove that the
        // hierarchy is looked at again.
        _ui.Finger(0, 150, 150, pressed: true);
        _ui.Finger(0, 150, 150, pressed: false);
        Assert.Empty(_ui.Take());

        // A component added below the root.
        holder.Add(new Image());
        // Writes to the stage's own log, so Take returns its events although this object was not
        // made through the stage.
        holder.Add(new PointerLog(_ui.Log));
        _ui.Finger(0, 150, 150, pressed: true);
        _ui.Finger(0, 150, 150, pressed: false);
        Assert.Equal(["holder enter 0", "holder down 0", "holder up 0", "holder click 0"], _ui.Take());

        // A control built as a root of its own and then moved under a root that has been passed by.
        var bare = new SceneObject("bare");
        bare.Add(new Canvas());
        bare.Add(new UiRect().Fill());
        // Runs the input while the new root is still empty, for the same reason as the tap on the
        // first canvas.
        _ui.Finger(1, 1150, 650, pressed: false);
        var control = _ui.Control("moved", 1100, 600);
        // Detached so that it becomes a root by itself, and the input runs once more before it is
        // moved; the move under the empty root is then the only change that can make it reachable.
        control.Transform.SetParent(null);
        _ui.Finger(1, 1150, 650, pressed: false);
        _ui.Take();
        // Without keeping the world pose, the control is placed by its rectangle under the new
        // parent, where the finger at (1150, 650) is expected to find it.
        control.Transform.SetParent(bare.Transform, keepWorldPose: false);
        _ui.Finger(1, 1150, 650, pressed: true);
        Assert.Equal(["moved down 1"], _ui.Take());
    }

    [Fact]
    public void A_finger_keeps_the_control_it_pressed_and_clicks_only_if_it_lifts_over_it()
    {
        _ui.Control("stick", 0, 0, 200, 200);

        _ui.Finger(0, 50, 50, pressed: true);
        _ui.Finger(0, 400, 80, pressed: true); // far outside: still the stick's drag
        _ui.Finger(0, 400, 80, pressed: false);
        // The lift at x = 400 is outside the 200 wide stick, so it brings an up but no click, and
        // the exit does not end the drag.
        Assert.Equal(["stick enter 0", "stick down 0", "stick drag 0", "stick exit 0", "stick up 0"], _ui.Take());

        _ui.Finger(0, 50, 50, pressed: true);
        // The lift comes 10 units from the press, so it also brings a drag. It is still a click,
        // because what counts is where the finger lifts, not whether it moved.
        _ui.Finger(0, 60, 50, pressed: false);
        Assert.Equal(["stick enter 0", "stick down 0", "stick drag 0", "stick up 0", "stick click 0"], _ui.Take());
    }

    [Fact]
    public void Drag_events_carry_the_move_and_the_point_in_the_controls_rectangle()
    {
        var stick = _ui.Control("stick", 100, 100, 200, 100).Get<PointerLog>()!;

        _ui.Finger(0, 150, 120, pressed: true);
        _ui.Finger(0, 170, 110, pressed: true);

        // The move is (170 - 150, 110 - 120) = (20, -10), and the local point is the finger less
        // the control's corner: (170 - 100, 110 - 100) = (70, 10). The press position stays where
        // the finger first went down.
        Assert.Equal(new Vector2(20, -10), stick.Last.Delta);
        Assert.Equal(new Vector2(70, 10), stick.Last.LocalPoint);
        Assert.Equal(new Vector2(200, 100), stick.Last.RectSize);
        Assert.Equal(new Vector2(150, 120), stick.Last.PressPosition);
    }

    [Fact]
    public void The_topmost_drawn_image_takes_the_press_and_pass_through_images_and_groups_do_not()
    {
        _ui.Control("under", 0, 0, 300, 300);
        // Same rectangle as the one before; the control made later is drawn above it and so gets
        // the press.
        var over = _ui.Control("over", 0, 0, 300, 300);

        _ui.Finger(0, 50, 50, pressed: true);
        _ui.Finger(0, 50, 50, pressed: false);
        Assert.Contains("over down 0", _ui.Take());

        // A label-like image that only decorates, and a group that lets pointers through, both let the press by.
        over.Get<Image>()!.RaycastTarget = false;
        var glass = _ui.Panel("glass", 0, 0, 300, 300);
        glass.Add(new CanvasGroup { BlocksPointers = false });
        var faded = _ui.Control("faded", 0, 0, 300, 300);
        faded.Add(new CanvasGroup { Alpha = 0f });

        // Three things now lie above the lowest control, and each lets the press through for a
        // different reason: no raycast target, a group that does not block, and a group with alpha
        // 0.
        _ui.Finger(0, 50, 50, pressed: true);
        Assert.Contains("under down 0", _ui.Take());
    }

    [Fact]
    public void A_press_on_a_child_image_goes_to_the_nearest_control_above_it()
    {
        var button = _ui.Control("button", 0, 0, 200, 200);
        // The icon has an image but no handler of its own, so the press on it is passed up to its
        // parent.
        _ui.Panel("icon", 50, 50, 100, 100, parent: button);

        _ui.Finger(0, 100, 100, pressed: true);

        Assert.Equal(["button enter 0", "button down 0"], _ui.Take());
    }

    [Fact]
    public void An_inert_group_takes_the_press_so_nothing_beneath_reacts()
    {
        _ui.Control("beneath", 0, 0, 300, 300);
        var window = _ui.Control("window", 0, 0, 300, 300);
        window.Add(new CanvasGroup { Interactable = false });

        _ui.Finger(0, 50, 50, pressed: true);
        _ui.Finger(0, 50, 50, pressed: false);

        // The window may still hear an enter, so the check is limited to downs and to anything
        // that reaches the control beneath.
        Assert.DoesNotContain(_ui.Take(), line => line.Contains("down") || line.Contains("beneath"));
    }

    [Fact]
    public void Hiding_a_held_control_ends_its_press_and_the_finger_presses_nothing_else_until_it_lifts()
    {
        _ui.Control("beneath", 0, 0, 100, 100);
        var obj = _ui.Control("button", 0, 0, 100, 100);
        var button = obj.Add(new Button(obj.Get<Image>()));
        var clicks = 0;
        button.Click.AddListener(() => clicks++);
        _ui.Finger(0, 50, 50, pressed: true);

        obj.SetActive(false);
        // The finger is still down while the button is hidden and the other control lies open
        // beneath it; a press must not move over to that one.
        _ui.Finger(0, 50, 50, pressed: true);
        // Shown again before the lift, so that the finger comes up over the button it first
        // pressed. That must still not count as a click.
        obj.SetActive(true);
        _ui.Finger(0, 50, 50, pressed: false);

        Assert.False(button.IsPressed);
        Assert.Equal(0, clicks);
        // A hidden control gets no pointer-up at all, unlike one faded out by its group, which
        // hears a cancelled one.
        Assert.DoesNotContain(_ui.Take(), line => line.Contains("up") || line.Contains("click") || line.Contains("beneath down"));
    }

    [Fact]
    public void A_held_control_faded_out_by_its_group_hears_a_cancelled_pointer_up()
    {
        var obj = _ui.Control("button", 0, 0, 100, 100);
        var group = obj.Add(new CanvasGroup());
        _ui.Finger(0, 50, 50, pressed: true);

        group.Alpha = 0f;
        _ui.Finger(0, 50, 50, pressed: true);
        // Visible again before the real lift, which must add neither a second up nor a click.
        group.Alpha = 1f;
        _ui.Finger(0, 50, 50, pressed: false);

        Assert.Equal(["button up cancelled 0"], _ui.Take().Where(l => l.Contains("up") || l.Contains("click")));
    }

    [Fact]
    public void A_disabled_handler_hears_nothing()
    {
        var button = _ui.Control("button", 0, 0, 100, 100);
        // Turns off the handler alone; the control itself stays active and visible.
        button.Get<PointerLog>()!.Enabled = false;

        _ui.Finger(0, 50, 50, pressed: true);

        Assert.Empty(_ui.Take());
    }

    [Fact]
    public void Dragging_a_slider_follows_the_finger_along_its_fill()
    {
        var track = _ui.Panel("track", 100, 100, 400, 40);
        var fill = _ui.Panel("fill", 0, 0, 400, 40, parent: track).Get<Image>()!;
        // Lets presses through the fill to the track, which carries the slider.
        fill.RaycastTarget = false;
        var slider = track.Add(new Slider(fill) { Min = 0, Max = 10 });
        var heard = new List<float>();
        slider.ValueChanged.AddListener(heard.Add);

        _ui.Finger(0, 200, 120, pressed: true);
        // The finger is 100 units into a track of 400, a quarter of the way, and so gives 2.5 on a
        // range of 0 to 10.
        Assert.Equal(2.5f, slider.Value, 3);
        _ui.Finger(0, 900, 120, pressed: true); // past the end: clamped
        Assert.Equal(10f, slider.Value);
        Assert.Equal(1f, fill.FillAmount);
        // The listener was added after the range was set up, so it hears just the two changes made
        // by the finger.
        Assert.Equal([2.5f, 10f], heard);
    }

    [Fact]
    public void Moving_fingers_over_the_interface_allocates_nothing_per_frame()
    {
        for (var i = 0; i < 20; i++)
            _ui.Panel("button " + i, i * 60, 0, 50, 50).Add(new Button());
        // A warm-up with three pointers that move, press and lift, so that lists and per-pointer
        // state exist before the allocations are counted.
        for (var i = 0; i < 120; i++)
            _ui.Finger(i % 3, i * 10 % 1200, 25, pressed: i % 4 != 0);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 600; i++)
        {
            // Input is set on the world directly and followed by one step, so both pointers and
            // the key change within the same frame. The periods 5, 3 and 2 mix presses and lifts
            // in varying combinations.
            _ui.World.Input.SetPointer(0, new Vector2(i * 7 % 1200, 25), i % 5 != 0);
            _ui.World.Input.SetPointer(1, new Vector2(i * 13 % 1200, 25), i % 3 != 0);
            _ui.World.Input.SetKey(Engine.Input.Key.Space, i % 2 == 0);
            _ui.World.Step(1.0 / 60);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
