namespace Engine.Platform;

/// <summary>Plain lines to stdout, warnings and errors to stderr.</summary>
/// <remarks>
/// A line that cannot be written is dropped: once the terminal the game was started from has closed, every write
/// fails, and the quit that follows must still get to its save rather than stop at its first log line.
/// </remarks>
public sealed class ConsoleLogSink : ILogSink
{
    public static readonly ConsoleLogSink Instance = new();

    public void Write(LogLevel level, string message, string stackTrace)
    {
        try
        {
            switch (level)
            {
                case LogLevel.Info:
                    Console.Out.WriteLine(message);
                    break;
                case LogLevel.Warning:
                    Console.Error.WriteLine("warning: " + message);
                    break;
                default:
                    Console.Error.WriteLine("error: " + message);
                    if (stackTrace.Length > 0)
                        Console.Error.WriteLine(stackTrace);
                    break;
            }
        }
        catch (IOException)
        {
        }
    }
}
