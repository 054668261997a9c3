using Engine.Platform;

namespace Yorp.Game.Tests.Endurance;

/// <summary>A log sink for long runs: counts errors and exceptions and keeps only the first few, so an hour of play
/// does not hold every line it ever wrote.</summary>
public sealed class ProblemLog : ILogSink
{
    private const int Kept = 20;
    private readonly List<string> _first = new();

    public int Count { get; private set; }

    /// <summary>The first problems, each with what the run was doing when it came.</summary>
    public IReadOnlyList<string> First => _first;

    /// <summary>What the run is doing now; stamped on each problem.</summary>
    public string Moment { get; set; } = "";

    public void Write(LogLevel level, string message, string stackTrace)
    {
        if (level is not (LogLevel.Error or LogLevel.Exception))
            return;
        lock (_first)
        {
            Count++;
            if (_first.Count < Kept)
                _first.Add($"[{Moment}] {level}: {message}{(stackTrace.Length > 0 ? "\n" + stackTrace : "")}");
        }
    }

    /// <summary>A problem the run found itself, outside the game's log.</summary>
    public void Add(string problem) => Write(LogLevel.Error, problem, "");
}
