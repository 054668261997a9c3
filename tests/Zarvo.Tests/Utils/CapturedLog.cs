using Engine.Platform;

namespace Zarvo.Tests.Utils;

/// <summary>Keeps the engine's log lines in memory until disposed, then puts the previous sink back.</summary>
internal sealed class CapturedLog : IDisposable
{
    private readonly ILogSink _previous;

    public CapturedLog() => _previous = Log.SetSink(Lines);

    public MemoryLogSink Lines { get; } = new();

    public void Dispose() => Log.SetSink(_previous);
}
