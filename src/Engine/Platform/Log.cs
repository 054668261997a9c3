namespace Engine.Platform;

/// <summary>The engine's log: plain, warning and error lines, a switch that silences it, and a callback.</summary>
/// <remarks>
/// Lines go to the sinks (stdout and stderr by default) and to <see cref="MessageReceived"/>.
/// The callback is raised on the thread that logged; everything in the game logs on the main thread.
/// </remarks>
public static class Log
{
    private static readonly object Gate = new();
    private static ILogSink _sink = ConsoleLogSink.Instance;

    /// <summary>When false, nothing at all is written or reported.</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>Raised for every line written while the log is enabled: message, stack trace and level.</summary>
    public static event Action<string, string, LogLevel>? MessageReceived;

    /// <summary>Replaces where lines are written, returning the sink that was in place.</summary>
    public static ILogSink SetSink(ILogSink sink)
    {
        lock (Gate)
        {
            var previous = _sink;
            _sink = sink;
            return previous;
        }
    }

    public static void Info(object? message) => Write(LogLevel.Info, Text(message), string.Empty);

    public static void Warning(object? message) => Write(LogLevel.Warning, Text(message), string.Empty);

    public static void Error(object? message) => Write(LogLevel.Error, Text(message), string.Empty);

    public static void Exception(Exception exception) =>
        Write(LogLevel.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.StackTrace ?? string.Empty);

    private static string Text(object? message) => message?.ToString() ?? "Null";

    private static void Write(LogLevel level, string message, string stackTrace)
    {
        if (!Enabled)
            return;
        ILogSink sink;
        lock (Gate)
            sink = _sink;
        sink.Write(level, message, stackTrace);
        MessageReceived?.Invoke(message, stackTrace, level);
    }
}
