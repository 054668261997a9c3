using System.Globalization;
using Engine;
using Engine.Desktop.Platform;
using Engine.Scenes;

namespace Viewing;

/// <summary>What the viewers and trials share: reading their options, refusing to start without a display, and one scene.</summary>
internal static class ViewerRun
{
    public static string Option(string[] args, string name, string fallback)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : fallback;
    }

    /// <summary>A whole-number option; a missing or unreadable value gives the fallback.</summary>
    public static int Option(string[] args, string name, int fallback) =>
        int.TryParse(Option(args, name, ""), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : fallback;

    public static float Option(string[] args, string name, float fallback) =>
        float.Parse(Option(args, name, fallback.ToString(CultureInfo.InvariantCulture)), CultureInfo.InvariantCulture);

    /// <summary>False, having said why, when there is no display to open a window on.</summary>
    public static bool HasDisplay(string program)
    {
        if (DisplayProbe.FindProblem() is not { } problem)
            return true;
        Console.Error.WriteLine($"{program}: {problem}");
        return false;
    }

    /// <summary>A world with one scene, built and playable at once.</summary>
    public static World OneScene(string name, Action<Scene> build)
    {
        var catalog = new SceneCatalog();
        catalog.Add(new SceneDefinition(name, build));
        var world = new World(catalog);
        world.LoadScene(name);
        world.ReportPlayable();
        return world;
    }
}
