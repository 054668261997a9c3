/*
 * Measures how fast the effects yard draws. The host builds the scene through a callback, then
 * calls FrameDrawn with each frame's time; there the shadow switch is set, the latest counts are
 * kept and the time goes to FrameTimes. When FrameTimes reports that warm-up and measuring are
 * over, the world is asked to quit, and the summary is printed after host.Run returns.
 */
using Engine;
using Engine.Desktop;
using Engine.Effects;
using Engine.Platform;
using Viewing;

namespace EffectsTrial;

/// <summary>Runs the effects' trial scene for a few seconds and prints the frame rate and the particle count.</summary>
/// <remarks>Options: --fires N (burning wrecks, 20 by default), --no-shadows, --quality N, --seconds S.</remarks>
internal static class Program
{
    private const double WarmUpSeconds = 1.5;

    private static int Main(string[] args)
    {
        var shadows = !args.Contains("--no-shadows");
        var fires = ViewerRun.Option(args, "--fires", 20);
        var quality = ViewerRun.Option(args, "--quality", 2);
        var seconds = ViewerRun.Option(args, "--seconds", 5);
        if (!ViewerRun.HasDisplay("EffectsTrial"))
            return 1;

        QualityLevels.Set(quality);
        Application.TargetFrameRate = 1000;
        // The clock in FrameTimes starts here, before the host runs, so start-up and scene
        // building use up part of the 1.5 seconds of warm-up.
        var times = new FrameTimes(WarmUpSeconds, seconds);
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
                if (times.Add(frame))
                    world?.RequestQuit();
            },
        };
        var code = host.Run(() => world = ViewerRun.OneScene("Yard", scene => TrialYard.Build(scene, fires)));
        // Summary averages and indexes the recorded times, so a run closed during warm-up, with
        // none recorded, must skip it.
        if (times.Count > 0)
            Console.WriteLine($"quality {QualityLevels.Names[quality]}, shadows {(shadows ? "on" : "off")}, {fires} fires: {draws} draws, " +
                              $"{particles} particles, {times.Summary()}");
        return code;
    }
}
