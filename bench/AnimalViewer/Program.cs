using System.Numerics;
using Engine;
using Engine.Desktop;
using Engine.Desktop.Platform;
using Engine.Rendering;
using Engine.Scenes;
using Yorp.Content.Animal;

namespace AnimalViewer;

/// <summary>A row of animals on a lawn, each doing one thing, seen from where the game's camera sits or from the side.</summary>
/// <remarks>Options: --view behind|side|front|close, --only N (just the Nth animal, at the middle),
/// --seconds S (how long before it quits; 0 runs until closed).</remarks>
internal static class Program
{
    private static int Main(string[] args)
    {
        var view = Option(args, "--view", "behind");
        var only = int.Parse(Option(args, "--only", "-1"), System.Globalization.CultureInfo.InvariantCulture);
        var seconds = float.Parse(Option(args, "--seconds", "0"), System.Globalization.CultureInfo.InvariantCulture);
        if (DisplayProbe.FindProblem() is { } problem)
        {
            Console.Error.WriteLine($"AnimalViewer: {problem}");
            return 1;
        }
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
        return host.Run(() =>
        {
            var catalog = new SceneCatalog();
            catalog.Add(new SceneDefinition("Lawn", scene => Lawn.Build(view, only)));
            world = new World(catalog);
            world.LoadScene("Lawn");
            return world;
        });
    }

    private static string Option(string[] args, string name, string fallback)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : fallback;
    }
}
