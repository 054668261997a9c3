using System.Diagnostics;
using Engine;
using Engine.Desktop;
using Engine.Desktop.Platform;
using Engine.Effects;
using Engine.Platform;
using Engine.Scenes;

namespace EffectsTrial;

/// <summary>Runs the effects' trial scene for a few seconds and prints the frame rate and the particle count.</summary>
/// <remarks>Options: --fires N (burning wrecks, 20 by default), --no-shadows, --quality N, --seconds S.</remarks>
internal static class Program
{
    private const double WarmUpSeconds = 1.5;

    private static int Main(string[] args)
    {
        var shadows = !args.Contains("--no-shadows");
        var fires = Option(args, "--fires", 20);
        var quality = Option(args, "--quality", 2);
        var seconds = Option(args, "--seconds", 5);
        if (DisplayProbe.FindProblem() is { } problem)
        {
            Console.Error.WriteLine($"EffectsTrial: {problem}");
            return 1;
        }

        QualityLevels.Set(quality);
        Application.TargetFrameRate = 1000;
        var times = new List<double>();
        var clock = Stopwatch.StartNew();
        World? world = null;
        var draws = 0;
        var particles = 0;
        var host = new DesktopHost
        {
            Title = "Effects trial",
            FrameDrawn = (frame, renderer) =>
            {
                renderer.Shadows = shadows;
                draws = renderer.DrawCount;
                particles = world is null ? 0 : EffectsSystem.Of(world).ParticleCount;
                if (clock.Elapsed.TotalSeconds > WarmUpSeconds)
                    times.Add(frame);
                if (clock.Elapsed.TotalSeconds > WarmUpSeconds + seconds)
                    world?.RequestQuit();
            },
        };
        var code = host.Run(() =>
        {
            var catalog = new SceneCatalog();
            catalog.Add(new SceneDefinition("Yard", scene => TrialYard.Build(scene, fires)));
            world = new World(catalog);
            world.LoadScene("Yard");
            return world;
        });
        if (times.Count > 0)
        {
            times.Sort();
            var mean = times.Average();
            Console.WriteLine($"quality {QualityLevels.Names[quality]}, shadows {(shadows ? "on" : "off")}, {fires} fires: {draws} draws, " +
                              $"{particles} particles, {1 / mean:0.0} fps mean, median {times[times.Count / 2] * 1000:0.0} ms, " +
                              $"95th {times[(int)(times.Count * 0.95)] * 1000:0.0} ms over {times.Count} frames");
        }
        return code;
    }

    private static int Option(string[] args, string name, int fallback)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out var v) ? v : fallback;
    }
}
