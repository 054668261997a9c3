namespace Engine.Platform;

/// <summary>The level of one engine log line.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}
