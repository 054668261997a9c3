/*
 * Stores level and message in arrival order and drops the stack trace; writing, clearing and
 * reading lock the same list.
 */
namespace Engine.Platform;

/// <summary>Keeps every line in memory; tests read it back.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> _lines = new();

    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get
        {
            // Returns a copy, so a caller can loop over it while other threads keep logging.
            lock (_lines)
                return _lines.ToArray();
        }
    }

    public IEnumerable<string> Messages(LogLevel level) => Lines.Where(l => l.Level == level).Select(l => l.Message);

    public void Clear()
    {
        lock (_lines)
            _lines.Clear();
    }

    public void Write(LogLevel level, string message, string stackTrace)
    {
        lock (_lines)
            _lines.Add((level, message));
    }
}
