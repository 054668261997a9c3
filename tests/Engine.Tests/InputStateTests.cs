/*
 * Checks how key and pointer changes turn into per-frame answers. Each test changes raw state
 * through world.Input, steps the world by a millisecond and then reads the down, held and up
 * flags, so a step has to lie between a change and its check. No test shares a world with another.
 */
using System.Numerics;
using Engine.Input;

namespace Engine.Tests;

public class InputStateTests : WorldTest
{
    [Fact]
    public void A_key_goes_down_for_one_frame_is_held_while_pressed_and_goes_up_for_one_frame()
    {
        var world = NewWorld();
        var input = world.Input;
        var frames = new List<string>();
        // Flags are joined in the order down, held, up, which is how the expected strings below
        // read.
        void Record() => frames.Add($"{input.WentDown(Key.Space)} {input.IsHeld(Key.Space)} {input.WentUp(Key.Space)}");

        input.SetKey(Key.Space, true);
        world.Step(0.001);
        Record();
        world.Step(0.001);
        Record();
        input.SetKey(Key.Space, false);
        world.Step(0.001);
        Record();
        world.Step(0.001);
        Record();

        Assert.Equal(new[] { "True True False", "False True False", "False False True", "False False False" }, frames);
    }

    [Fact]
    public void A_tap_between_two_frames_is_still_seen_for_one_frame()
    {
        var world = NewWorld();
        var input = world.Input;

        input.SetKey(Key.E, true);
        input.SetKey(Key.E, false);
        // Press and release both arrive before this step, so the press shows in this frame and the
        // release is put off to the next.
        world.Step(0.001);
        Assert.True(input.WentDown(Key.E));
        world.Step(0.001);

        Assert.True(input.WentUp(Key.E));
        Assert.False(input.IsHeld(Key.E));
    }

    [Fact]
    public void ReleaseAll_lets_go_of_every_key_and_pointer_in_the_next_frame()
    {
        var world = NewWorld();
        var input = world.Input;
        input.SetKey(Key.W, true);
        input.SetKey(Key.LeftShift, true);
        input.SetPointer(0, new Vector2(10, 20), pressed: true);
        world.Step(0.001);
        Assert.True(input.AnyKey);

        input.ReleaseAll();
        world.Step(0.001);

        Assert.True(input.WentUp(Key.W));
        Assert.True(input.WentUp(Key.LeftShift));
        Assert.False(input.AnyKey);
        // A released pointer stays in the list with Pressed false; it is not removed.
        Assert.False(Assert.Single(input.Pointers).Pressed);
    }

    [Fact]
    public void Every_key_code_is_listed_and_none_is_never_held()
    {
        var world = NewWorld();
        world.Input.SetKey(Key.None, true);
        world.Step(0.001);

        Assert.DoesNotContain(Key.None, InputState.AllKeys);
        Assert.Contains(Key.F12, InputState.AllKeys);
        Assert.False(world.Input.IsHeld(Key.None));
        Assert.False(world.Input.AnyKey);
        // A bare number cast to Key has to answer false, not throw.
        Assert.False(world.Input.IsHeld((Key)999));
    }
}
