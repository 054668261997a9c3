using Engine.Platform;

namespace Engine.Tests;

/// <summary>Sends the engine's log to memory for one test and puts the previous sink back afterwards.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly ILogSink _previous;

    public LogCapture() => _previous = Log.SetSink(Sink);

    public MemoryLogSink Sink { get; } = new();

    public IEnumerable<string> Errors => Sink.Messages(LogLevel.Error);

    public List<string> Exceptions => Sink.Messages(LogLevel.Exception).ToList();

    public List<string> Warnings => Sink.Messages(LogLevel.Warning).ToList();

    public void Dispose() => Log.SetSink(_previous);
}
