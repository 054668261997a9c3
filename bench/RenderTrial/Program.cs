/*
 * Measures how fast a city of boxes draws with parts of the rendering switched on or off. Merging
 * and glass are settled when the scene is built, whereas the off-screen pass and shadows are set
 * on the renderer in FrameDrawn. That callback also feeds FrameTimes, whose true result makes the
 * world quit, so that host.Run returns and the result line can be printed.
 */
using Engine;
using Engine.Desktop;
using Engine.Platform;
using Viewing;

namespace RenderTrial;

/// <summary>Runs the trial scene for a few seconds and prints the frame rate: options say what to switch off.</summary>
/// <remarks>Options: --direct (no off-screen pass), --no-shadows, --merge, --glass, --quality N, --seconds S.</remarks>
internal static class Program
{
    private const double WarmUpSeconds = 1.5;

    private static int Main(string[] args)
    {
        var direct = args.Contains("--direct");
        var shadows = !args.Contains("--no-shadows");
        var merge = args.Contains("--merge");
        var glass = args.Contains("--glass");
        var quality = ViewerRun.Option(args, "--quality", 2);
        var seconds = ViewerRun.Option(args, "--seconds", 5);
        if (!ViewerRun.HasDisplay("RenderTrial"))
            return 1;

        QualityLevels.Set(quality);
        Application.TargetFrameRate = 1000;
        // Its clock is running from here on, so building and merging the city counts towards the
        // warm-up, not the measured seconds.
        var times = new FrameTimes(WarmUpSeconds, seconds);
        World? world = null;
        var draws = 0;
        var host = new DesktopHost
        {
            Title = "Render trial",
            FrameDrawn = (frame, renderer) =>
            {
                renderer.OffScreen = !direct;
                renderer.Shadows = shadows;
                // Overwritten each frame, so the printed count is the last frame's, not an
                // average.
                draws = renderer.DrawCount;
                if (times.Add(frame))
                    world?.RequestQuit();
            },
        };
        var code = host.Run(() => world = ViewerRun.OneScene("Trial", scene => TrialCity.Build(scene, merge, glass)));
        // With no frame recorded there is no mean or median to work out, so nothing is printed.
        if (times.Count > 0)
            Console.WriteLine($"quality {QualityLevels.Names[quality]}, {(direct ? "direct" : "off-screen")}, shadows {(shadows ? "on" : "off")}, " +
                              $"{(merge ? "merged" : "separate")}: {draws} draws, {times.Summary()}");
        return code;
    }
}
