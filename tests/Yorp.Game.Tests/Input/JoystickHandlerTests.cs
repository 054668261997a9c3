/*
 * Checks how the touch handler turns control events into controller calls, log lines and block
 * events. Window builds a template of fake controls, InputStage puts it in the catalog, and
 * StartJoystick brings up a handler that collects them. Control then picks one fake by id to
 * press, release or move, and the result is read from the recording controller's Calls or the
 * fixture's log. Two tests leave out the window record and call the handler directly.
 */
using System.Numerics;
using Engine.Scenes;
using Yorp.Game.Services.InputWrapper;
using Yorp.Game.Services.UI.Input;

namespace Yorp.Game.Tests.Input;

public class JoystickHandlerTests
{
    /// <summary>
    /// The order matters twice: it is the expected hierarchy order and the order in which the calls
    /// are expected. None and OnStickMovement stand last and make no call when tapped.
    /// </summary>
    private static readonly InputActionId[] Ids =
    [
        InputActionId.OnJump, InputActionId.OnUpAxis, InputActionId.OnZeroAxis, InputActionId.OnSpitShotSkill,
        InputActionId.OnSprint, InputActionId.OnCatchSkill, InputActionId.None, InputActionId.OnStickMovement,
    ];

    /// <summary>A window of fake controls, one per id; the last one starts hidden.</summary>
    private static SceneObject Window(params InputActionId[] ids) => SceneObject.Template("MobileInputJoystick", root =>
    {
        // Nine parts, one for each argument of MobileInputParts below.
        var parts = new SceneObject[9];
        for (var i = 0; i < parts.Length; i++)
            parts[i] = new SceneObject("Part" + i, root.Transform);
        for (var i = 0; i < ids.Length; i++)
        {
            // Up to nine ids, control i sits under part i, so hierarchy order equals id order. A
            // tenth would wrap round to part 0 and come before the second one in a depth-first
            // walk, breaking the order test.
            var control = new SceneObject(ids[i].ToString(), parts[i % parts.Length].Transform);
            control.Add(new FakeControl(ids[i]));
            // With a single id this hides the only control. A test that wants its controls visible
            // adds a spare id at the end.
            if (i == ids.Length - 1)
                control.SetActive(false);
        }
        root.Add(new MobileInputWindow(new MobileInputParts(parts[0], parts[1], parts[2], parts[3], parts[4], parts[5], parts[6], parts[7], parts[8])));
    });

    /// <summary>
    /// Single throws when the id is missing or used twice, so a window's ids must be distinct.
    /// </summary>
    private static FakeControl Control(JoystickHandler handler, InputActionId id) =>
        handler.InputActions.OfType<FakeControl>().Single(c => c.ActionId == id);

    [Fact]
    public void Each_map_kind_makes_its_call_on_press_and_on_release()
    {
        using var stage = new InputStage(window: () => Window(Ids));
        var handler = stage.StartJoystick();

        // Eight taps give twelve calls, two for each of the first six ids.
        foreach (var id in Ids)
            Control(handler, id).Tap();

        Assert.Equal(
        [
            "SetState(Jump, True)", "SetState(Jump, False)",
            // Int and skill entries ignore press or release, so both send the same call.
            "SetFlyAxis(1)", "SetFlyAxis(1)",
            "SetFlyAxis(0)", "SetFlyAxis(0)",
            "SetSkill(SpitShot)", "SetSkill(SpitShot)",
            "SetSprint(True)", "SetSprint(False)",
            "SetSkill(Catch)", "SetSkill(Catch)",
        ], stage.Controller.Calls);
    }

    [Fact]
    public void Controls_are_collected_in_hierarchy_order_hidden_ones_included()
    {
        using var stage = new InputStage(window: () => Window(Ids));
        var handler = stage.StartJoystick();

        // OnStickMovement is last in Ids and so hidden, yet it must be in the list.
        Assert.Equal(Ids, handler.InputActions.OfType<FakeControl>().Select(c => c.ActionId));
    }

    [Fact]
    public void Vector_and_up_down_free_action_entries_only_write_the_debug_line()
    {
        // State, int and skill maps are empty, leaving only one vector entry and one free-action
        // entry. Debug must be on for the lines checked below.
        const string settings = """
            {
              "Debug": true, "_inputId": 1, "StateMap": [], "IntMap": [], "SkillMap": [],
              "Vector2Map": [ { "ActionId": 1, "Vector": { "X": 1, "Y": 0 } } ],
              "FreeActionMap": [ { "ActionId": 22, "CallId": 1 } ]
            }
            """;
        using var stage = new InputStage(settings, () => Window(InputActionId.OnStickMovement, InputActionId.OnSprint, InputActionId.OnJump));
        var handler = stage.StartJoystick();

        Control(handler, InputActionId.OnStickMovement).Press();
        Control(handler, InputActionId.OnSprint).Release();
        // Jump is in none of these maps, so its press must leave neither a call nor a debug line.
        Control(handler, InputActionId.OnJump).Press();

        Assert.Empty(stage.Controller.Calls);
        Assert.Equal(
            ["In JoystickHandler actionId is OnStickMovement and True", "In JoystickHandler actionId is OnSprint and False"],
            stage.Fixture.Lines.Where(l => l.StartsWith("In JoystickHandler", StringComparison.Ordinal)));
    }

    [Fact]
    public void Any_stick_event_moves_the_character_even_with_an_unmapped_id()
    {
        using var stage = new InputStage(window: () => Window(InputActionId.None, InputActionId.OnJump));
        var handler = stage.StartJoystick();

        // The id is None, so the axis can only get through if the handler passes it on without a
        // map lookup.
        Control(handler, InputActionId.None).Move(new Vector2(0.5f, -1));

        Assert.Equal(["SetMovement(0.5, -1)"], stage.Controller.Calls);
    }

    [Fact]
    public void After_destroy_the_controls_reach_the_handler_no_longer()
    {
        using var stage = new InputStage(window: () => Window(InputActionId.OnJump, InputActionId.OnStickMovement, InputActionId.None));
        var handler = stage.StartJoystick();
        // Both controls are fetched before Destroy, so the test does not depend on what
        // InputActions holds afterwards.
        var jump = Control(handler, InputActionId.OnJump);
        var stick = Control(handler, InputActionId.OnStickMovement);

        handler.Destroy();
        jump.Tap();
        stick.Move(Vector2.One);

        Assert.Empty(stage.Controller.Calls);
    }

    [Fact]
    public void The_input_window_is_made_by_the_ui_service_and_closes_like_any_window()
    {
        // The UI settings' Debug flag is on for the creation line checked below.
        using var stage = new InputStage(window: () => Window(InputActionId.OnJump), uiDebug: true);
        var handler = stage.StartJoystick();
        var window = stage.Fixture.World.FindFirst<MobileInputWindow>()!;
        var closed = 0;
        window.OnClose += _ => closed++;

        // Only the end of the line is compared, so its prefix is free to change. A single match
        // also shows that the window was made once.
        Assert.Single(stage.Fixture.Lines, l => l.EndsWith("Create window by 'MobileInputJoystick'", StringComparison.Ordinal));
        window.Close();
        // One frame runs before the checks, which leaves room for a removal that waits for the
        // frame.
        stage.Fixture.Step(1);

        Assert.Equal(1, closed);
        Assert.True(window.Owner.IsDestroyed);
        // Closing the window does not empty the handler's list: the control collected at the start
        // is still in it.
        Assert.Single(handler.InputActions);
    }

    [Fact]
    public void Without_a_window_record_no_control_is_collected_but_the_handler_still_works()
    {
        using var stage = new InputStage(withWindowRecord: false);
        var handler = stage.StartJoystick();

        // SetInputAction enters the handler without a control, so the state map is shown to work
        // with no window.
        handler.SetInputAction(InputActionId.OnFly, true);

        Assert.Empty(handler.InputActions);
        Assert.Equal(["SetState(Fly, True)"], stage.Controller.Calls);
        // The missing record is logged as an error, not thrown, and start-up carries on.
        Assert.Contains("Not found static data by 'MobileInputJoystick'", stage.Fixture.Errors);
    }

    [Fact]
    public void Each_invoke_raises_its_own_event_with_the_value()
    {
        using var stage = new InputStage(withWindowRecord: false);
        var handler = stage.StartJoystick();
        var raised = new List<string>();
        handler.OnBlockAll += v => raised.Add($"All {v}");
        handler.OnBlockCamera += v => raised.Add($"Camera {v}");
        handler.OnBlockMovement += v => raised.Add($"Movement {v}");
        handler.OnBlockJump += v => raised.Add($"Jump {v}");
        handler.OnBlockFly += v => raised.Add($"Fly {v}");
        handler.OnBlockSpitShot += v => raised.Add($"Spit {v}");
        handler.OnBlockDungShot += v => raised.Add($"Dung {v}");
        handler.OnShowCatch += v => raised.Add($"ShowCatch {v}");
        handler.OnBlockCatch += v => raised.Add($"BlockCatch {v}");

        // The values alternate and each listener writes its own label, so a call wired to the
        // wrong event, raised twice or given the wrong value changes the list.
        handler.InvokeBlockAll(false);
        handler.InvokeBlockCamera(true);
        handler.InvokeBlockMovement(false);
        handler.InvokeBlockJump(true);
        handler.InvokeBlockFly(false);
        handler.InvokeBlockSpitShot(true);
        handler.InvokeBlockDungShot(false);
        handler.InvokeShowCatch(true);
        handler.InvokeBlockCatch(false);

        Assert.Equal(
            ["All False", "Camera True", "Movement False", "Jump True", "Fly False", "Spit True", "Dung False", "ShowCatch True", "BlockCatch False"],
            raised);
    }
}
