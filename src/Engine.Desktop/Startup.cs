using Engine.Platform;

namespace Engine.Desktop;

/// <summary>Watches the start from the building of the first world to its first playable frame, treating any
/// exception logged in that time as a failed start.</summary>
/// <remarks>
/// The world logs a failing callback and carries on, which is right once the game runs; but a start that failed
/// would only leave a loading curtain up for ever or a sky with no city, so here such a line stops it. The level
/// loads over many frames, so the watch lasts until the world says it is playable, not only while it is built.
/// </remarks>
public sealed class Startup : IDisposable
{
    private string? _failure;
    private bool _watching;

    private Startup()
    {
        Log.MessageReceived += Watch;
        _watching = true;
    }

    /// <summary>The world built by the start, once <see cref="Begin"/> has returned.</summary>
    public World World { get; private set; } = null!;

    /// <summary>Builds the first world and starts watching it.</summary>
    /// <exception cref="StartupFailedException">Building it logged an exception; the world is shut down.</exception>
    public static Startup Begin(Func<World> start)
    {
        var startup = new Startup();
        try
        {
            startup.World = start();
        }
        catch
        {
            startup.Dispose();
            throw;
        }
        if (startup.AfterFrame() is { } failure)
        {
            startup.World.Shutdown();
            throw new StartupFailedException(failure);
        }
        return startup;
    }

    /// <summary>Called after each frame: the first exception logged before the world was playable, or null.</summary>
    /// <remarks>Once the world is playable it stops listening; a later exception is the frame's to log and go past.</remarks>
    public string? AfterFrame()
    {
        if (_failure is null && World.IsPlayable)
            Dispose();
        return _failure;
    }

    public void Dispose()
    {
        if (!_watching)
            return;
        _watching = false;
        Log.MessageReceived -= Watch;
    }

    /// <summary>One line for the player: what went wrong, without the stack.</summary>
    public static string Describe(Exception e) => e switch
    {
        StartupFailedException => e.Message,
        _ => $"{e.GetType().Name}: {e.Message}",
    };

    private void Watch(string message, string stackTrace, LogLevel level)
    {
        if (level == LogLevel.Exception)
            _failure ??= FirstLine(message);
    }

    // The player gets one line; a message that runs over several keeps its first.
    private static string FirstLine(string message)
    {
        var end = message.IndexOf('\n');
        return end < 0 ? message : message[..end].TrimEnd('\r');
    }
}
