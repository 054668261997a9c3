using System.Diagnostics;
using System.Numerics;
using Engine.Audio;
using Engine.Desktop.Audio;
using Engine.Desktop.Diagnostics;
using Engine.Desktop.Drawing;
using Engine.Desktop.Input;
using Engine.Desktop.Platform;
using Engine.Desktop.Rendering;
using Engine.Desktop.Text;
using Engine.Platform;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Runs a world in a desktop window: feeds it time, input and the screen size, and draws it.</summary>
/// <remarks>
/// Call <see cref="DisplayProbe.FindProblem"/> first: the window library crashes rather than fails when no
/// window can open. Start-up runs once the window is open and lasts until the world reports its first playable
/// frame (<see cref="World.ReportPlayable"/>); should it fail, the window closes again and the failure is
/// returned, so the player never faces an empty window or a curtain that never lifts.
/// </remarks>
public sealed class DesktopHost
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    private const int MinimumWidth = 480;
    private const int MinimumHeight = 270;
    private const double MinimisedWait = 0.05;

    // Held by the frame loop while it changes the world, so that a quit for a lost display that runs on another
    // thread never tears the world down in the middle of a step.
    private readonly object _worldGate = new();

    /// <summary>Window title; the window tests look it up by this name.</summary>
    public string Title { get; init; } = "Yorp";

    /// <summary>Started with the developers' option; their overlay and cheats look here.</summary>
    public bool Developer { get; init; }

    /// <summary>Opens the window, builds the world with <paramref name="start"/> and runs it until quit.</summary>
    /// <returns>0 after an orderly quit; 1 when start-up failed, with the reason on stderr.</returns>
    public int Run(Func<World> start)
    {
        DriverHints.Apply();
        Application.DeveloperMode = Developer;
        using var signals = new QuitSignals();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Rasterising the typeface needs no window, so it goes on while the window opens and the world is built.
        var glyphs = Task.Run(() => UiFonts.Rasterise(FontPack.Embedded()));
        // No multisampling yet: nothing drawn has polygon edges, and a software renderer pays dearly for it.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow);
        Screen.Width = DefaultWidth;
        Screen.Height = DefaultHeight;
        Raylib.InitWindow(DefaultWidth, DefaultHeight, Title);
        XErrorWatch.Install();
        Raylib.SetWindowMinSize(MinimumWidth, MinimumHeight);
        // Escape belongs to the game (pause); only the window's close button ends it.
        Raylib.SetExitKey(KeyboardKey.Null);

        UiFonts? fonts = null;
        SceneRenderer? scene = null;
        Startup? startup = null;
        try
        {
            scene = new SceneRenderer();
            startup = Startup.Begin(start);
            fonts = new UiFonts(glyphs.GetAwaiter().GetResult());
        }
        catch (Exception e)
        {
            startup?.World.Shutdown();
            startup?.Dispose();
            scene?.Dispose();
            fonts?.Dispose();
            Raylib.CloseWindow();
            return Failed(Startup.Describe(e));
        }

        var world = startup.World;
        DisplayLoss.Install(() => QuitOnLostDisplay(world));
        var batch = new RingBatch();
        using var trimmer = new HeapTrimmer();
        using var sound = new SoundOutput();
        sound.Start(new SoftwareMixer(AudioMixer.Default));
        var failure = Loop(world, scene, new UiPainter(fonts), signals, sound, startup);

        sound.Stop();
        world.Shutdown();
        startup.Dispose();
        batch.Dispose();
        scene.Dispose();
        fonts.Dispose();
        Raylib.CloseWindow();
        return failure is null ? 0 : Failed(failure);
    }

    private int Failed(string reason)
    {
        Console.Error.WriteLine($"{Title}: cannot start: {reason}");
        return 1;
    }

    /// <summary>The orderly quit once the display is gone: the world's teardown saves, and the window and GL, which
    /// would only call into the dead connection, are left to the process's exit.</summary>
    private void QuitOnLostDisplay(World world)
    {
        lock (_worldGate)
            world.Shutdown();
        try
        {
            Console.Error.WriteLine($"{Title}: the connection to the display was lost; the game saved and quit");
        }
        catch (IOException)
        {
        }
    }

    /// <summary>Hands the frame's scene and interface to the driver and sends them on, without waiting for the pixels.</summary>
    private static void Issue(World world, SceneRenderer scene, UiPainter ui, int width, int height)
    {
        Raylib.BeginDrawing();
        if (!scene.Draw(world, width, height))
            SkyPainter.Paint(width, height);
        ui.Paint(world, width, height);
        Rlgl.DrawRenderBatchActive();
        GlCommands.Flush();
        FrameStages.Mark("ui");
    }

    /// <summary>Called after each drawn frame with its length in seconds; the renderer's trial scene logs frame times here.</summary>
    public Action<double, SceneRenderer>? FrameDrawn { get; init; }

    /// <returns>Null once the window is closed or the game quits; the reason when the start failed on the way to
    /// its first playable frame.</returns>
    private string? Loop(World world, SceneRenderer scene, UiPainter ui, QuitSignals signals, SoundOutput sound, Startup startup)
    {
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        var frameRate = int.MinValue;
        var drawnAt = last;
        var stepped = false;
        var activeScene = world.ActiveScene;
        while (!signals.Requested && !world.QuitRequested && !XErrorWatch.WindowLost && !Raylib.WindowShouldClose())
        {
            if (DisplayLoss.Lost)
                DisplayLoss.Quit();
            if (Application.TargetFrameRate != frameRate)
            {
                frameRate = Application.TargetFrameRate;
                Raylib.SetTargetFPS(frameRate > 0 ? frameRate : Math.Max(60, Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor())));
            }

            var width = Raylib.GetScreenWidth();
            var height = Raylib.GetScreenHeight();
            Screen.Width = width;
            Screen.Height = height;
            world.Input.ScreenSize = new Vector2(width, height);

            var minimised = Raylib.IsWindowMinimized();
            var paused = minimised || !Raylib.IsWindowFocused();
            if (paused != world.IsApplicationPaused)
            {
                // Whatever was held when focus went stays up afterwards, as if every finger had lifted.
                lock (_worldGate)
                {
                    world.Input.ReleaseAll();
                    world.SetApplicationPaused(paused);
                }
                sound.SetPaused(paused);
            }
            if (!paused)
                DesktopInput.Feed(world.Input, height);

            FrameStages.Begin();
            // The world as the last step left it is handed to the driver first, and the next step is worked out
            // while the driver transforms and the rasteriser fills it; the swap then waits for the pixels. Under
            // the software renderer the frame is otherwise a relay, step, then vertices, then pixels, with each
            // stage idle while the others run. The very first frame is stepped before anything is drawn.
            var drawn = !minimised && stepped;
            if (drawn)
                Issue(world, scene, ui, width, height);
            var now = clock.Elapsed.TotalSeconds;
            lock (_worldGate)
                world.Step(now - last);
            FrameStages.Mark("step");
            if (startup.AfterFrame() is { } failure)
                return failure;
            last = now;
            stepped = true;
            if (world.ActiveScene != activeScene)
            {
                // A scene was built in this step. The time that took was loading, not play: counted, it would
                // only make the next frame catch the new scene's physics up by a dozen steps before its first picture.
                activeScene = world.ActiveScene;
                last = clock.Elapsed.TotalSeconds;
            }
            // After the step, so that what the frame started or stopped is heard in the block rendered now.
            sound.Pump();

            if (minimised)
            {
                Raylib.PollInputEvents();
                Raylib.WaitTime(MinimisedWait);
                continue;
            }
            if (!drawn)
                Issue(world, scene, ui, width, height);
            Raylib.EndDrawing();
            FrameStages.Mark("swap");
            FrameStages.End();
            FrameDrawn?.Invoke(now - drawnAt, scene);
            drawnAt = now;
        }
        return null;
    }
}
