namespace Zarvo.Services.Logger;

/// <summary>The level of a logger line, printed by member name.</summary>
public enum LogType
{
    Info = 0,
    Verbose = 1,
    Debug = 2,
    Warning = 3,
    Error = 4,
    Critical = 5,
}

/// <summary>Formats and writes every line the framework's objects log.</summary>
public interface ILoggerService : IZarvoService, IProjectService, IService
{
    void Info(object? msg);

    void Verbose(object? msg);

    void Debug(object? msg);

    void Warning(object? msg);

    void Error(object? msg);

    void Critical(object? msg);
}
