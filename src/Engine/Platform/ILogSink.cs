namespace Engine.Platform;

/// <summary>Where the engine's log lines end up.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message, string stackTrace);
}
