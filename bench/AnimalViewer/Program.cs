using System.Numerics;
using Engine;
using Engine.Desktop;
using Engine.Rendering;
using Engine.Scenes;
using Viewing;
using Yorp.Content.Animal;

namespace AnimalViewer;

/// <summary>A row of animals on a lawn, each doing one thing, seen from where the game's camera sits or from the side.</summary>
/// <remarks>Options: --view behind|side|front|close, --only N (just the Nth animal, at the middle),
/// --seconds S (how long before it quits; 0 runs until closed).</remarks>
internal static class Program
{
    private static int Main(string[] args)
    {
        var view = ViewerRun.Option(args, "--view", "behind");
        var only = ViewerRun.Option(args, "--only", -1);
        var seconds = ViewerRun.Option(args, "--seconds", 0f);
        if (!ViewerRun.HasDisplay("AnimalViewer"))
            return 1;
        World? world = null;
        var host = new DesktopHost
        {
            Title = "Animal viewer",
            FrameDrawn = (_, _) =>
            {
                if (seconds > 0 && world!.Clock.Time > seconds)
                    world.RequestQuit();
            },
        };
        return host.Run(() => world = ViewerRun.OneScene("Lawn", _ => Lawn.Build(view, only)));
    }
}
