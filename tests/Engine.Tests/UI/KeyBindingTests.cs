/*
 * Checks that a keyboard key can press an on-screen control as if it were a finger. The
 * constructor puts one control bound to the space key on a UiStage, and the tests feed keys and
 * fingers through that stage and read the event log back with Take, which also empties it. The
 * binding has a pointer id of its own, so its lines in the log can be told from those of real
 * fingers. Much of the code concerns a held key whose control is hidden, covered or made inert
 * meanwhile.
 */
using Engine.Input;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Input;

namespace Engine.Tests.UI;

public class KeyBindingTests : WorldTest
{
    private readonly UiStage _ui;
    private readonly SceneObject _jump;
    private readonly int _finger;

    public KeyBindingTests()
    {
        _ui = new UiStage(NewWorld());
        _jump = _ui.Control("jump", 1100, 50);
        // The id is read from the binding rather than written into the tests, which rely only on
        // its being different from finger 0.
        _finger = _jump.Add(new KeyBinding(Key.Space)).PointerId;
    }

    [Fact]
    public void A_held_key_presses_its_control_at_the_centre_and_lifts_with_a_click_on_release()
    {
        _ui.Key(Key.Space, true);
        // The key is reported as held a second time, and still a single down is expected.
        _ui.Key(Key.Space, true);
        Assert.Equal([$"jump down {_finger}"], _ui.Take());
        // The press lands at the middle of the control's rectangle, since a key has no position of
        // its own.
        Assert.Equal(new System.Numerics.Vector2(50, 50), _jump.Get<PointerLog>()!.Last.LocalPoint);
        Assert.True(_jump.Get<PointerLog>()!.Last.FromKey);

        _ui.Key(Key.Space, false);
        Assert.Equal([$"jump up {_finger}", $"jump click {_finger}"], _ui.Take());
    }

    [Fact]
    public void A_key_and_a_finger_hold_two_controls_at_once_with_their_own_ids()
    {
        _ui.Control("fly", 900, 50);

        _ui.Key(Key.Space, true);
        _ui.Finger(0, 950, 100, pressed: true);
        _ui.Key(Key.Space, false);

        // The finger announces itself with an enter, the key does not. Letting go of the key
        // leaves the finger's press on the other control alone.
        Assert.Equal([$"jump down {_finger}", "fly enter 0", "fly down 0", $"jump up {_finger}", $"jump click {_finger}"], _ui.Take());
        Assert.NotEqual(0, _finger);
    }

    [Fact]
    public void A_key_does_nothing_while_its_control_is_hidden_or_covered_by_a_window()
    {
        _jump.SetActive(false);
        _ui.Key(Key.Space, true);
        _ui.Key(Key.Space, false);
        _jump.SetActive(true);

        // A panel over the whole 1280 by 720 area covers the control, so the key is blocked just
        // as a finger would be.
        _ui.Panel("window", 0, 0, 1280, 720);
        _ui.Key(Key.Space, true);
        _ui.Key(Key.Space, false);

        Assert.Empty(_ui.Take());
    }

    [Fact]
    public void A_key_held_before_its_control_shows_does_not_press_it_until_pressed_again()
    {
        _jump.SetActive(false);
        _ui.Key(Key.Space, true);
        _jump.SetActive(true);
        // The key is still down from before the control was shown, and that must not count as a
        // new press; only the release and second press below do.
        _ui.Key(Key.Space, true);
        Assert.Empty(_ui.Take());

        _ui.Key(Key.Space, false);
        _ui.Key(Key.Space, true);
        Assert.Equal([$"jump down {_finger}"], _ui.Take());
    }

    [Fact]
    public void A_window_opening_over_a_held_key_cancels_its_press_and_closing_it_does_not_press_again()
    {
        _ui.Key(Key.Space, true);
        // Spans x from 1000 to 1280 and y from 0 to 300, which covers the control's centre at
        // (1150, 100). The held press ends as cancelled, without a click.
        var window = _ui.Panel("window", 1000, 0, 280, 300);
        _ui.Key(Key.Space, true);
        window.SetActive(false);
        _ui.Key(Key.Space, true);
        _ui.Key(Key.Space, false);

        Assert.Equal([$"jump down {_finger}", $"jump up cancelled {_finger}"], _ui.Take());
    }

    [Fact]
    public void Hiding_a_control_while_its_key_is_held_lets_go_of_it()
    {
        var button = _jump.Add(new Button(_jump.Get<Image>()));
        _ui.Key(Key.Space, true);
        Assert.True(button.IsPressed);

        _jump.SetActive(false);
        // Reports the held key while the control is hidden, and again below once it is back, so
        // that a binding that presses anew on showing would be caught.
        _ui.Key(Key.Space, true);
        _jump.SetActive(true);
        _ui.Key(Key.Space, true);

        Assert.False(button.IsPressed);
        Assert.False(_jump.Get<KeyBinding>()!.IsPressing);
    }

    [Fact]
    public void Losing_focus_lifts_real_and_key_fingers_alike()
    {
        _ui.Control("fly", 900, 50);
        _ui.Key(Key.Space, true);
        _ui.Finger(0, 950, 100, pressed: true);
        // Throws away the presses made so far, leaving the log to the lifts alone.
        _ui.Take();

        _ui.World.Input.ReleaseAll();
        // ReleaseAll acts on the input state; the step lets the interface respond to it.
        _ui.World.Step(1.0 / 60);

        var log = _ui.Take();
        Assert.Contains($"jump up {_finger}", log);
        Assert.Contains("fly up 0", log);
        Assert.False(_jump.Get<KeyBinding>()!.IsPressing);
    }

    [Fact]
    public void A_key_bound_to_a_control_inside_an_inert_window_presses_nothing()
    {
        _jump.Add(new CanvasGroup { Interactable = false });

        _ui.Key(Key.Space, true);
        _ui.Key(Key.Space, false);

        Assert.Empty(_ui.Take());
    }

    [Theory]
    [InlineData(Key.Space, "Space")]
    [InlineData(Key.LeftShift, "Shift")]
    [InlineData(Key.Escape, "Esc")]
    [InlineData(Key.Q, "Q")]
    [InlineData(Key.Alpha3, "3")]
    public void Badges_show_the_keys_usual_short_name(Key key, string name)
    {
        Assert.Equal(name, new KeyBinding(key).Badge);
    }
}
