using Engine.Platform;

namespace Engine.Desktop;

/// <summary>Builds the first world, treating any exception during it, thrown or logged, as a failed start.</summary>
/// <remarks>
/// The world logs a failing callback and carries on, which is right once the game runs; but a first scene
/// whose bootstrap failed would only show an empty window, so here such a line stops the start.
/// </remarks>
public static class Startup
{
    public static World Run(Func<World> start)
    {
        string? failure = null;
        void Watch(string message, string stackTrace, LogLevel level)
        {
            if (level == LogLevel.Exception)
                failure ??= message;
        }

        Log.MessageReceived += Watch;
        World world;
        try
        {
            world = start();
        }
        finally
        {
            Log.MessageReceived -= Watch;
        }
        if (failure is not null)
        {
            world.Shutdown();
            throw new StartupFailedException(failure);
        }
        return world;
    }

    /// <summary>One line for the player: what went wrong, without the stack.</summary>
    public static string Describe(Exception e) => e switch
    {
        StartupFailedException => e.Message,
        _ => $"{e.GetType().Name}: {e.Message}",
    };
}
