using Engine;
using Engine.Desktop;
using Engine.Desktop.Platform;
using Engine.Platform;
using Engine.Storage;
using Yorp.Content;

namespace Yorp.Desktop;

/// <summary>Reads the options, checks that a window can open and that no other copy holds the save folder, and runs the game in it.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var options = CommandLine.Parse(args);
        if (options.Unknown is { } unknown)
        {
            Console.Error.WriteLine($"Yorp: unknown option '{unknown}'");
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        if (DisplayProbe.FindProblem() is { } problem)
        {
            Console.Error.WriteLine($"Yorp: cannot start: {problem}");
            return 1;
        }
        // Two copies on one save folder would each save over the other's progress, the last one winning.
        using var claim = FolderLock.TryTake(UserData.Folder);
        if (claim is null)
        {
            Console.Error.WriteLine($"Yorp: cannot start: another copy of the game is running on the save folder '{UserData.Folder}'");
            return 1;
        }
        // The content registers on a worker while the window opens.
        GameScenes.RegisterAhead();
        var host = new DesktopHost { Title = "Yorp", Developer = options.Developer };
        return host.Run(NewGame);
    }

    /// <summary>The world of one start, on its first scene.</summary>
    /// <remarks>Seeded afresh each time, so that no two starts draw the same ranges, ids and crowd; the tests and
    /// the benchmark seed theirs to play the same game every time.</remarks>
    internal static World NewGame()
    {
        var world = new World(GameScenes.CreateCatalog(), RandomSource.FreshSeed());
        world.LoadScene(GameScenes.First);
        return world;
    }
}
