using System.Diagnostics;
using Engine;
using Engine.Desktop;
using Engine.Desktop.Platform;
using Engine.Platform;
using Engine.Scenes;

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
        var quality = Option(args, "--quality", 2);
        var seconds = Option(args, "--seconds", 5);
        if (DisplayProbe.FindProblem() is { } problem)
        {
            Console.Error.WriteLine($"RenderTrial: {problem}");
            return 1;
        }

        QualityLevels.Set(quality);
        Application.TargetFrameRate = 1000;
        var times = new List<double>();
        var clock = Stopwatch.StartNew();
        World? world = null;
        var draws = 0;
        var host = new DesktopHost
        {
            Title = "Render trial",
            FrameDrawn = (frame, renderer) =>
            {
                renderer.OffScreen = !direct;
                renderer.Shadows = shadows;
                draws = renderer.DrawCount;
                if (clock.Elapsed.TotalSeconds > WarmUpSeconds)
                    times.Add(frame);
                if (clock.Elapsed.TotalSeconds > WarmUpSeconds + seconds)
                    world?.RequestQuit();
            },
        };
        var code = host.Run(() =>
        {
            var catalog = new SceneCatalog();
            catalog.Add(new SceneDefinition("Trial", scene => TrialCity.Build(scene, merge, glass)));
            world = new World(catalog);
            world.LoadScene("Trial");
            return world;
        });
        if (times.Count > 0)
        {
            times.Sort();
            var mean = times.Average();
            Console.WriteLine($"quality {QualityLevels.Names[quality]}, {(direct ? "direct" : "off-screen")}, shadows {(shadows ? "on" : "off")}, " +
                              $"{(merge ? "merged" : "separate")}: {draws} draws, {1 / mean:0.0} fps mean, " +
                              $"median {times[times.Count / 2] * 1000:0.0} ms, 95th {times[(int)(times.Count * 0.95)] * 1000:0.0} ms over {times.Count} frames");
        }
        return code;
    }

    private static int Option(string[] args, string name, int fallback)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out var v) ? v : fallback;
    }
}
