/*
 * Checks which touch controls stay visible as input block and show events arrive. The setup builds
 * a window over nine bare named objects, starts the joystick handler and returns a reader of the
 * active names. Each test raises events through the handler and compares that text, so no real UI
 * is needed. For the block events of the parts and of the whole, false hides and true shows; for
 * catch, true holds its button against show calls.
 */
using Engine.Scenes;
using Yorp.Game.Services.InputWrapper;
using Yorp.Game.Services.UI.Input;

namespace Yorp.Game.Tests.Input;

public class MobileInputWindowTests
{
    private static readonly string[] Names = ["Stick", "Camera", "Fly", "Jump", "Sprint", "Catch", "Spit", "Dung", "Pause"];

    /// <summary>
    /// The constructor takes the parts by position, so the order of Names must match it; a swapped
    /// name would make the tests check the wrong button.
    /// </summary>
    private static SceneObject Window() => SceneObject.Template("MobileInputJoystick", root =>
    {
        var parts = Names.Select(n => new SceneObject(n, root.Transform)).ToArray();
        root.Add(new MobileInputWindow(new MobileInputParts(parts[0], parts[1], parts[2], parts[3], parts[4], parts[5], parts[6], parts[7], parts[8])));
    });

    private static (InputStage Stage, JoystickHandler Handler, Func<string> Shown) Start()
    {
        var stage = new InputStage(window: Window);
        var handler = stage.StartJoystick();
        var root = stage.Fixture.World.FindFirst<MobileInputWindow>()!.Owner;
        // Reads ActiveSelf afresh at each call and joins in Names order, so one reader serves
        // before and after an event and expected texts must keep that order.
        return (stage, handler, () => string.Join(" ", Names.Where(n => root.Find(n)!.ActiveSelf)));
    }

    [Fact]
    public void Hiding_all_leaves_only_pause_and_catch_follows_even_while_suppressed()
    {
        var (stage, input, shown) = Start();
        using var _ = stage;

        // Suppresses catch first, to show that hiding or showing everything still reaches its
        // button.
        input.InvokeBlockCatch(true);
        input.InvokeBlockAll(false);
        Assert.Equal("Pause", shown());

        input.InvokeBlockAll(true);
        Assert.Equal(string.Join(" ", Names), shown());
    }

    [Fact]
    public void Suppressed_catch_changes_keep_the_button_as_it_was_until_lifted()
    {
        var (stage, input, shown) = Start();
        using var _ = stage;
        input.InvokeShowCatch(false);

        input.InvokeBlockCatch(true);
        input.InvokeShowCatch(true);
        Assert.DoesNotContain("Catch", shown());

        input.InvokeBlockCatch(false);
        // Shows catch again after lifting, because the request made while suppressed was dropped;
        // the test does not check what lifting alone does.
        input.InvokeShowCatch(true);
        Assert.Contains("Catch", shown());
    }

    [Fact]
    public void Each_show_and_hide_touches_only_its_own_part()
    {
        var (stage, input, shown) = Start();
        using var _ = stage;

        input.InvokeBlockCamera(false);
        input.InvokeBlockMovement(false);
        input.InvokeBlockJump(false);
        input.InvokeBlockFly(false);
        input.InvokeBlockSpitShot(false);
        input.InvokeBlockDungShot(false);
        Assert.Equal("Sprint Catch Pause", shown());
    }

    [Fact]
    public void A_disabled_window_no_longer_listens()
    {
        var (stage, input, shown) = Start();
        using var _ = stage;
        stage.Fixture.World.FindFirst<MobileInputWindow>()!.Enabled = false;

        input.InvokeBlockAll(false);

        Assert.Equal(string.Join(" ", Names), shown());
    }
}
