namespace Zarvo.Services.Logger;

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
