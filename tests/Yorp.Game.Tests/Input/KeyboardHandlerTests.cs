/*
 * Drives the keyboard handler frame by frame and reads its debug lines and its count of ended
 * inputs. The nested Keyboard class writes both settings assets through InputStage, starts the
 * handler and counts OnInputEnd. Its Frame method sets the state of the whole keyboard, steps the
 * world and then ticks the handler. No controller is set on the spawner, so the tests judge by the
 * log and the count alone.
 */
using Creatures;
using Engine.Input;
using Yorp.Game.Services.InputWrapper;

namespace Yorp.Game.Tests.Input;

public class KeyboardHandlerTests
{
    // Jump on Space and fly on F are state-mapped; sprint on Left Shift is not.
    private const string Keys = """
        { "Debug": true, "KeyMaps": [ { "Key": 37, "ActionId": 20 }, { "Key": 6, "ActionId": 21 }, { "Key": 42, "ActionId": 22 } ] }
        """;

    private const string Wrapper = """
        { "Debug": true, "_inputId": 2, "StateMap": [ { "ActionId": 20, "StateId": 2 }, { "ActionId": 21, "StateId": 5 } ] }
        """;

    private sealed class Keyboard : IDisposable
    {
        /// <summary>
        /// The Stage initialiser runs before this body, so the settings are written before the
        /// handler starts and the key map it reads is the test's.
        /// </summary>
        public Keyboard()
        {
            Handler = new KeyboardHandler();
            Stage.Fixture.Start(Handler);
            Handler.Construct();
            Handler.OnInputEnd += () => Ends++;
        }

        public InputStage Stage { get; } = new(Wrapper, keyboardSettings: Keys);

        public KeyboardHandler Handler { get; }

        public int Ends { get; private set; }

        public IEnumerable<string> Lines => Stage.Fixture.Lines.Where(l => l.StartsWith("In KeyboardHandler", StringComparison.Ordinal));

        /// <summary>One frame with these keys held and every other key let go.</summary>
        public void Frame(params Key[] held)
        {
            // Writes each key, not just the held ones, so a key missing from the arguments is let
            // go in this frame.
            foreach (var key in InputState.AllKeys)
                Stage.Fixture.World.Input.SetKey(key, held.Contains(key));
            Stage.Fixture.Step(1);
            // Ticked by hand, once a frame, after the world has stepped with the new key states.
            Handler.Tick();
        }

        public void Dispose() => Stage.Dispose();
    }

    [Fact]
    public void A_held_key_is_handled_once_and_its_release_ends_the_input_once()
    {
        using var keyboard = new Keyboard();

        // Five frames with Space held count as one press. Of the two empty frames after them, only
        // the first ends the input.
        for (var i = 0; i < 5; i++)
            keyboard.Frame(Key.Space);
        keyboard.Frame();
        keyboard.Frame();

        Assert.Equal(
            ["In KeyboardHandler keyDown:Space, Action:OnJump", "In KeyboardHandler actionId is OnJump", "In KeyboardHandler keysUp"],
            keyboard.Lines);
        Assert.Equal(1, keyboard.Ends);
    }

    [Fact]
    public void Keys_down_together_go_in_key_code_order_and_input_ends_only_when_none_is_held()
    {
        using var keyboard = new Keyboard();

        // Passed out of order, yet handled by key code: F is 6, Space 37 and Left Shift 42.
        keyboard.Frame(Key.LeftShift, Key.Space, Key.F);
        // Space and F go up while Left Shift stays down, so the input does not end. Space pressed
        // again in the next frame is a new press and is written again.
        keyboard.Frame(Key.LeftShift);
        keyboard.Frame(Key.LeftShift, Key.Space);
        Assert.Equal(0, keyboard.Ends);
        keyboard.Frame();

        Assert.Equal(
        [
            "In KeyboardHandler keyDown:F, Action:OnFly", "In KeyboardHandler actionId is OnFly",
            "In KeyboardHandler keyDown:Space, Action:OnJump", "In KeyboardHandler actionId is OnJump",
            // Sprint has no state-map entry, so only its key is written.
            "In KeyboardHandler keyDown:LeftShift, Action:OnSprint",
            "In KeyboardHandler keyDown:Space, Action:OnJump", "In KeyboardHandler actionId is OnJump",
            "In KeyboardHandler keysUp",
        ], keyboard.Lines);
        Assert.Equal(1, keyboard.Ends);
    }

    [Fact]
    public void Unmapped_keys_are_ignored_and_the_show_and_hide_calls_only_warn()
    {
        using var keyboard = new Keyboard();
        // M has no entry in the key maps, so no line is written for it.
        keyboard.Frame(Key.M);

        var handler = keyboard.Handler;
        handler.InvokeBlockAll(false);
        handler.InvokeBlockCamera(false);
        handler.InvokeBlockMovement(false);
        handler.InvokeBlockJump(false);
        handler.InvokeBlockFly(false);
        handler.InvokeBlockSpitShot(false);
        handler.InvokeBlockDungShot(false);
        handler.InvokeShowCatch(false);
        handler.InvokeBlockCatch(true);

        Assert.Empty(keyboard.Lines);
        // Nine calls leave four warnings: the jump, spit, dung and both catch calls write none.
        Assert.Equal(
            ["InvokeBlockAll in KeyboardHandler", "InvokeBlockCamera in KeyboardHandler", "InvokeBlockMovement in KeyboardHandler", "InvokeBlockFly in KeyboardHandler"],
            keyboard.Stage.Fixture.Sink.Messages(Engine.Platform.LogLevel.Warning));
    }
}
