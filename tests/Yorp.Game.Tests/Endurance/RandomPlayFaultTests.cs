/*
 * Runs the game through Play.Play and repeats sequences of keys, clicks, reloads and waiting that
 * once went wrong. Each test builds its own Play.Play, drives it, reads the outcome from the
 * world, the services or an override, and ends by checking that the boot logged no problems.
 */
using System.Numerics;
using Engine.Input;
using Engine.Platform;
using Engine.Timing;
using Engine.UI;
using Yorp.Game.Infrastructure.StateMachine.States;
using Yorp.Game.Services.DynamicSpawner;
using Yorp.Game.Services.GamePause;
using Yorp.Game.Services.UI.Windows;
using Yorp.Game.Tests.Play;
using Zarvo.Services;
using Zarvo.Services.StateMachine;

namespace Yorp.Game.Tests.Endurance;

/// <summary>Faults that long random runs found, each played out again by the controls.</summary>
public class RandomPlayFaultTests
{
    /// <summary>
    /// Needs a running Play.Play, since it throws when no state machine service is present.
    /// </summary>
    private static void Reload() => SingleService<IStateMachineService>.Instance!.Enter<LoadLevelState>();

    /// <summary>
    /// Finds the centre of a named element in layout units, scales it to pixels, then divides by
    /// the screen size, as MouseDown is given a fraction of the screen. With X 100, width 40 and
    /// scale 2 the centre is at pixel 240, which is 0.125 of a screen 1920 wide.
    /// </summary>
    private static void Click(Play.Play play, string name)
    {
        var target = play.World.FindByName(name)!;
        var rect = UiLayout.Locate(target, play.World.Input.ScreenSize);
        var centre = new Vector2(rect.Rect.X + rect.Rect.Z / 2, rect.Rect.Y + rect.Rect.W / 2) * rect.Scale;
        play.MouseDown(centre / play.World.Input.ScreenSize);
        play.MouseUp();
    }

    [Fact]
    public void In_free_play_cars_come_to_the_kerbs_out_of_sight_once_the_level_has_run_a_while()
    {
        // The cars parked by hand stand from the start; the spawn points' cars come later.
        static List<Vehicle> Spawned(Play.Play play) =>
            play.World.FindAll<Vehicle>(includeInactive: true).Where(v => v.Get<IDSProps>()?.PropsID is not (null or DSPropsID.None)).ToList();
        using var play = new Play.Play();
        Assert.Empty(Spawned(play));
        // The spawn points wait 15 s and until they are far from the animal and out of the camera's view.
        play.Run(20);
        var cars = Spawned(play);
        Assert.NotEmpty(cars);
        Assert.All(cars, car => Assert.True(Vector3.Distance(car.Transform.Position, play.Animal.Position) > 20f));
        Assert.Empty(play.Boot.Problems);
    }

    [Fact]
    public void A_click_on_a_link_of_the_settings_window_opens_it_once()
    {
        var opened = new List<string>();
        // Set before the game is built, so links land in the list and no browser starts. The
        // override is static, so the finally block must clear it for later tests.
        UrlOpener.Override = opened.Add;
        try
        {
            using var play = new Play.Play();
            play.Tap(Key.Escape);
            Click(play, "Telegram");
            Assert.Single(opened);
            Click(play, "Discord");
            // The total after both clicks: one entry for each, and the next check shows they are
            // different links.
            Assert.Equal(2, opened.Count);
            Assert.NotEqual(opened[0], opened[1]);
            Assert.Empty(play.Boot.Problems);
        }
        finally
        {
            UrlOpener.Override = null;
        }
    }

    [Fact]
    public void A_reload_under_the_settings_window_comes_back_paused_under_it_and_esc_resumes_the_new_level()
    {
        using var play = new Play.Play();
        var pause = SingleService<IGamePauseService>.Instance!;
        play.Tap(Key.Escape);
        Assert.True(pause.IsPause);

        Reload();
        play.Run(3);
        Assert.True(pause.IsPause, "the pause ended with the level");
        // Exactly one window: the reload must neither lose it nor put a second on top.
        Assert.Single(play.World.FindAll<SettingWindow>());

        play.Tap(Key.Escape);
        Assert.False(pause.IsPause, "Esc did not resume the reloaded level");
        // The pause flag and the time scale are checked separately, then walking for a second
        // shows that the new level really moves.
        Assert.Equal(1f, Time.Scale);
        var start = play.Animal.Position;
        play.Hold(Key.W);
        play.Run(1);
        play.Release(Key.W);
        Assert.True(Vector3.Distance(start, play.Animal.Position) > 1f, "the reloaded level stands still");
        Assert.Empty(play.Boot.Problems);
    }
}
