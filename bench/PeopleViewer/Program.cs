using Engine;
using Engine.Desktop;
using Engine.Desktop.Platform;
using Engine.Scenes;

namespace PeopleViewer;

/// <summary>Rows of people on a pavement, each row showing states of their animator, or a crowd of sixty.</summary>
/// <remarks>Options: --scene states|searches|crowd, --view near|far|side|high, --seconds S (how long before it quits; 0 runs
/// until closed), --freeze T (stops every animator T seconds after each of its repeats begins).</remarks>
internal static class Program
{
    private static int Main(string[] args)
    {
        var scene = Option(args, "--scene", "states");
        var view = Option(args, "--view", "near");
        var seconds = float.Parse(Option(args, "--seconds", "0"), System.Globalization.CultureInfo.InvariantCulture);
        var freeze = float.Parse(Option(args, "--freeze", "-1"), System.Globalization.CultureInfo.InvariantCulture);
        if (DisplayProbe.FindProblem() is { } problem)
        {
            Console.Error.WriteLine($"PeopleViewer: {problem}");
            return 1;
        }
        World? world = null;
        var host = new DesktopHost
        {
            Title = "People viewer",
            FrameDrawn = (_, _) =>
            {
                if (seconds > 0 && world!.Clock.Time > seconds)
                    world.RequestQuit();
            },
        };
        return host.Run(() =>
        {
            var catalog = new SceneCatalog();
            catalog.Add(new SceneDefinition("Pavement", _ => Pavement.Build(scene, view, freeze)));
            world = new World(catalog);
            world.LoadScene("Pavement");
            return world;
        });
    }

    private static string Option(string[] args, string name, string fallback)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : fallback;
    }
}
