/*
 * Drives the game's own touch window through the interface's input, from key or pointer down to
 * the calls the controller receives. The nested Controls class registers the window templates and
 * the pause service, adds the interface input, starts the joystick handler and steps one frame.
 * Its Key, Tap and Finger methods change the input and step a frame, so each change is seen alone.
 * The tests then compare the calls, the stick's position or the time scale.
 */
using Engine.Input;
using Engine.Resources;
using Engine.Scenes;
using Engine.Timing;
using Engine.UI.Input;
using Yorp.Content.Windows;
using Yorp.Game.Services.GamePause;
using Yorp.Game.Services.UI.Input;
using Yorp.Game.Services.UI.Windows;

namespace Yorp.Game.Tests.Input;

/// <summary>The built window driven by keys, each a finger on its button, through the interface's own input.</summary>
public class MobileInputControlsTests
{
    private sealed class Controls : IDisposable
    {
        public Controls()
        {
            // The pause button opens the game's settings window, so its template must be there to be made.
            WindowTemplates.Register(NamedCatalog<SceneObject>.Shared);
            // Registered before the handler starts, so it is there when the pause button is used.
            Stage.Fixture.Register<IGamePauseService>(new GamePauseService());
            UiInput.AddTo(Stage.Fixture.World);
            Stage.StartJoystick();
            Window = Stage.Fixture.World.FindFirst<MobileInputWindow>()!;
            Stage.Fixture.Step(1);
        }

        /// <summary>
        /// No settings are passed, so actions map to calls as in the game's own asset.
        /// </summary>
        public InputStage Stage { get; } = new(window: MobileInputLayout.CreateTemplate);

        public MobileInputWindow Window { get; }

        public List<string> Calls => Stage.Controller.Calls;

        public void Key(Key key, bool held)
        {
            Stage.Fixture.World.Input.SetKey(key, held);
            Stage.Fixture.Step(1);
        }

        public Creatures.UI.Joystick Stick => Stage.Fixture.World.FindFirst<Creatures.UI.Joystick>()!;

        /// <summary>The mouse at (<paramref name="x"/>, 300) of the screen, over the stick's area, for one frame.</summary>
        public void Finger(float x, bool held)
        {
            Stage.Fixture.World.Input.SetPointer(0, new System.Numerics.Vector2(x, 300), held);
            Stage.Fixture.Step(1);
        }

        /// <summary>
        /// Press and release land in two frames, as each Key call steps one.
        /// </summary>
        public void Tap(Key key)
        {
            Key(key, true);
            Key(key, false);
        }

        public void Dispose()
        {
            // The scale is global and the Escape test leaves it at 0, so it is put back for the
            // tests that follow.
            Time.Scale = 1f;
            Stage.Dispose();
        }
    }

    [Fact]
    public void Held_actions_report_press_and_release_and_skills_fire_once_a_tap()
    {
        using var controls = new Controls();

        controls.Tap(Engine.Input.Key.Space);
        controls.Tap(Engine.Input.Key.LeftShift);
        controls.Tap(Engine.Input.Key.Q);
        controls.Tap(Engine.Input.Key.E);

        // Jump and sprint send two calls a tap, the skills only one.
        Assert.Equal(
            ["SetState(Jump, True)", "SetState(Jump, False)", "SetSprint(True)", "SetSprint(False)", "SetSkill(SpitShot)", "SetSkill(Catch)"],
            controls.Calls);
    }

    [Fact]
    public void Climb_and_dive_work_only_while_shown_and_level_out_on_release()
    {
        using var controls = new Controls();
        // The climb button is hidden until ShowFlight, so this tap must leave the list empty.
        controls.Tap(Engine.Input.Key.R);
        Assert.Empty(controls.Calls);

        controls.Window.ShowFlight(true);
        controls.Stage.Fixture.Step(1);
        controls.Tap(Engine.Input.Key.R);
        controls.Tap(Engine.Input.Key.C);

        // R climbs with 1 and C dives with -1, and each release sends 0.
        Assert.Equal(["SetFlyAxis(1)", "SetFlyAxis(0)", "SetFlyAxis(-1)", "SetFlyAxis(0)"], controls.Calls);
    }

    [Fact]
    public void A_button_hidden_while_held_lets_go_and_its_key_then_does_nothing()
    {
        using var controls = new Controls();
        controls.Window.ShowFlight(true);
        controls.Key(Engine.Input.Key.LeftShift, true);
        controls.Key(Engine.Input.Key.R, true);

        // R is never let go in this test, so the SetFlyAxis(0) can only come from hiding its
        // button.
        controls.Window.ShowFlight(false);
        var input = controls.Stage.Fixture.Container.GetSingle<Services.InputWrapper.IInputWrapperService>()!;
        input.InvokeBlockAll(false);
        // Letting go of Left Shift and tapping it again while the button is hidden adds nothing:
        // one SetSprint(False) covers it all.
        controls.Key(Engine.Input.Key.LeftShift, false);
        controls.Tap(Engine.Input.Key.LeftShift);

        Assert.Equal(["SetSprint(True)", "SetFlyAxis(1)", "SetFlyAxis(0)", "SetSprint(False)"], controls.Calls);
    }

    [Fact]
    public void The_stick_hidden_while_pushed_lets_the_character_stand()
    {
        using var controls = new Controls();
        controls.Key(Engine.Input.Key.W, true);
        Assert.Equal("SetMovement(0, 1)", controls.Calls.Last());

        controls.Stage.Fixture.Container.GetSingle<Services.InputWrapper.IInputWrapperService>()!.InvokeBlockMovement(false);
        controls.Key(Engine.Input.Key.W, false);

        // Read after the key is up as well, so a late event from the hidden stick would show here.
        Assert.Equal("SetMovement(0, 0)", controls.Calls.Last());
    }

    [Fact]
    public void The_fly_key_toggles_flight_and_the_toggle_follows_a_landing()
    {
        using var controls = new Controls();

        controls.Tap(Engine.Input.Key.F);
        controls.Tap(Engine.Input.Key.F);
        controls.Tap(Engine.Input.Key.F);
        // The third tap left flight on. This hides the flight controls and turns the toggle off
        // without a call, so the next tap sends True. Without that the toggle would still be on
        // and send False.
        controls.Window.ShowFlight(false);
        controls.Tap(Engine.Input.Key.F);

        Assert.Equal(["SetState(Fly, True)", "SetState(Fly, False)", "SetState(Fly, True)", "SetState(Fly, True)"], controls.Calls);
    }

    [Fact]
    public void Escape_opens_the_settings_window_and_pauses_the_game()
    {
        using var controls = new Controls();

        controls.Tap(Engine.Input.Key.Escape);

        // The zero scale shows that the pause service was reached, not only that the window was
        // made.
        Assert.Equal(0f, Time.Scale);
        Assert.Single(controls.Stage.Fixture.World.FindAll<SettingWindow>());
    }

    [Fact]
    public void A_finger_in_the_left_area_places_the_stick_there_and_drags_move_the_character()
    {
        using var controls = new Controls();
        var stick = controls.Stick;
        var start = stick.LocalPosition;

        // Touching down moves the stick to the finger but sends no movement. The drag from 300 to
        // 500 then gives a full push to the right, and letting go sends zero and returns the stick
        // to its start.
        controls.Finger(300, true);
        var placed = stick.LocalPosition;
        controls.Finger(500, true);
        controls.Finger(500, false);

        Assert.NotEqual(start, placed);
        Assert.Equal(["SetMovement(1, 0)", "SetMovement(0, 0)"], controls.Calls);
        Assert.Equal(start, stick.LocalPosition);
    }

    [Fact]
    public void The_stick_area_hidden_under_a_finger_puts_the_stick_back_where_it_rests()
    {
        using var controls = new Controls();
        var stick = controls.Stick;
        var start = stick.LocalPosition;
        var service = controls.Stage.Fixture.Container.GetSingle<Services.InputWrapper.IInputWrapperService>()!;

        controls.Finger(300, true);
        Assert.NotEqual(start, stick.LocalPosition);
        controls.Finger(500, true);
        // Hides the stick while the finger is still down at 500. The finger then lifts over a
        // hidden area, so the stick has to reset without relying on a normal release.
        service.InvokeBlockMovement(false);
        controls.Finger(500, false);
        service.InvokeBlockMovement(true);
        controls.Stage.Fixture.Step(1);

        Assert.Equal(start, stick.LocalPosition);
        // Hiding and lifting together send just one zero movement, and showing the area again
        // sends none.
        Assert.Equal(["SetMovement(1, 0)", "SetMovement(0, 0)"], controls.Calls);
    }
}
