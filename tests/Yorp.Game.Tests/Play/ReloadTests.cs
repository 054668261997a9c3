/*
 * Boots the real game headless and checks the level after a second load and under keyboard input.
 * Both tests build their own GameBoot, so the crowd-removing edit that Play's folder constructor
 * applies is not made here. Injection order is read back from the boot log, which keeps growing
 * across loads.
 */
using System.Numerics;
using Creatures;
using Engine.Input;
using Yorp.Game.Infrastructure.StateMachine.States;
using Yorp.Game.Services.InputWrapper;
using Yorp.Game.Services.UI.Canvases;
using Yorp.Game.Services.UI.Input;
using Zarvo.Services;
using Zarvo.Services.StateMachine;

namespace Yorp.Game.Tests.Play;

public class ReloadTests
{
    /// <summary>The scene services in the order the container injected them, load after load.</summary>
    private static List<string> SceneSetup(GameBoot boot) =>
        boot.Log.Lines.Select(l => l.Message).Where(m => m.Contains("Scene service '") && m.EndsWith("' injected"))
            .Select(m => m.Split('\'')[1]).ToList();

    [Fact]
    public void Loading_the_level_again_rebuilds_it_once_with_the_scene_services_set_up_in_reverse_and_the_controls_work()
    {
        using var play = new Play(new GameBoot(Play.FreePlayFolder(), "ZarvoSettings"));
        // Taken before the reload, while the log holds the first load alone; its count later marks
        // where the second load's names begin.
        var first = SceneSetup(play.Boot);
        // Without a minimum, two empty lists would satisfy the order check below.
        Assert.True(first.Count >= 5, string.Join(", ", first));

        SingleService<IStateMachineService>.Instance!.Enter<LoadLevelState>();
        play.Run(2);

        Assert.Equal("Level1", play.World.ActiveScene?.Name);
        Assert.Single(play.World.FindAll<AnimalController>());
        Assert.Single(play.World.FindAll<MobileInputWindow>(includeInactive: true));
        Assert.Single(play.World.FindAll<CanvasRoot>(includeInactive: true));
        // With A, B, C logged first, the log then reads A, B, C, C, B, A, and skipping three
        // leaves the reversed round.
        Assert.Equal(Enumerable.Reverse(first), SceneSetup(play.Boot).Skip(first.Count));
        Assert.Empty(play.Boot.Problems);

        // Read after the reload, since Animal looks the controller up anew on each call.
        var start = play.Animal.Position;
        play.Hold(Key.W);
        play.Run(1);
        play.Release(Key.W);
        Assert.True(Vector3.Distance(start, play.Animal.Position) > 1f, "the reloaded level's stick moves nothing");
    }

    [Fact]
    public void The_keyboard_mode_boots_the_level_cleanly_without_an_input_window()
    {
        static void Keyboard(string root)
        {
            var file = Path.Combine(root, "Services", "InputWrapperSettings.json");
            // Replace needs this exact text, spacing included, and otherwise leaves the file
            // unchanged without an error; the handler type check below shows whether the switch
            // took effect.
            File.WriteAllText(file, File.ReadAllText(file).Replace("\"_inputId\": 1", "\"_inputId\": 2"));
        }
        using var play = new Play(new GameBoot(Play.FreePlayFolder(), ["Services/InputKeyboardSettings"], Keyboard));

        Assert.IsType<KeyboardHandler>(SingleService<IInputWrapperService>.Instance);
        Assert.Empty(play.World.FindAll<MobileInputWindow>(includeInactive: true));
        Assert.Single(play.World.FindAll<AnimalController>());
        play.Tap(Key.Space);
        Assert.Contains(play.Boot.Log.Lines, l => l.Message.EndsWith("In KeyboardHandler keyDown:Space, Action:OnJump"));
        // The keyboard path has no on-screen controls to show or hide, and says so when the story asks.
        Assert.All(play.Boot.Problems, p => Assert.Contains("in KeyboardHandler", p));
    }
}
