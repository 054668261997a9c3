using System.Diagnostics;
using Engine;
using Engine.Desktop;
using Engine.Desktop.Platform;
using Engine.Platform;
using Yorp.Content;
using Yorp.Game.Services.PlayerSpawner;

namespace Yorp.Bench;

/// <summary>The game in the real window: time to the first playable frame, frame rate in the busy scene, and peak memory.</summary>
public static class WindowRun
{
    private const double WarmUpSeconds = 3;
    private const double MeasureSeconds = 8;

    /// <summary>Null when there is no display to open a window on, with the reason.</summary>
    public static (double StartupSeconds, double Fps, double PeakRssMb)? Measure(out string? whyNot)
    {
        whyNot = DisplayProbe.FindProblem();
        if (whyNot is not null)
            return null;

        var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        double? playable = null;
        double playing = 0;
        var frames = 0;
        double measured = 0;
        BusyScene? busy = null;
        // As the game's own entry point does.
        GameScenes.RegisterAhead();
        var host = new DesktopHost
        {
            Title = "Yorp",
            FrameDrawn = (seconds, _) =>
            {
                if (playable is null)
                {
                    // Playable once the player stands in the level with the curtain gone.
                    if (World.Current?.FindFirst<Player>() is not null)
                        playable = (DateTime.UtcNow - started).TotalSeconds;
                    return;
                }
                if (busy is not { Ready: true })
                {
                    if (busy?.Failure is not null)
                        Application.Quit();
                    return;
                }
                playing += seconds;
                if (playing < WarmUpSeconds)
                    return;
                frames++;
                measured += seconds;
                if (measured >= MeasureSeconds)
                    Application.Quit();
            },
        };
        host.Run(() =>
        {
            var world = new World(GameScenes.CreateCatalog(), seed: 1);
            busy = BusyScene.AddTo(world, pedestrians: 60);
            world.LoadScene(GameScenes.First);
            return world;
        });
        if (busy?.Failure is { } failure)
        {
            whyNot = "the busy scene did not come about: " + failure;
            return null;
        }
        var peak = Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0);
        return (playable ?? double.NaN, frames / Math.Max(measured, 1e-9), peak);
    }
}
