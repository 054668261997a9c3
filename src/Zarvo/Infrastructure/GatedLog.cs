using Engine.Platform;
using Zarvo.Services;
using Zarvo.Services.Logger;

namespace Zarvo.Infrastructure;

/// <summary>The logging shared by <see cref="NetZarvo"/> and <see cref="MonoZarvo"/>: gate, logger lookup, fallback.</summary>
internal static class GatedLog
{
    /// <summary>The cached logger, else the registered one, which is then cached for good.</summary>
    /// <remarks>The slot is read directly, not through the container, so a missing logger costs no error line.</remarks>
    public static ILoggerService? Find(ref ILoggerService? cached) => cached ??= SingleService<ILoggerService>.Instance;

    public static void Write(ref ILoggerService? cached, LogType level, object? msg, bool gate)
    {
        if (!gate)
            return;
        var logger = Find(ref cached);
        if (logger is null)
        {
            ToEngine(level, msg);
            return;
        }
        switch (level)
        {
            case LogType.Info:
                logger.Info(msg);
                break;
            case LogType.Verbose:
                logger.Verbose(msg);
                break;
            case LogType.Debug:
                logger.Debug(msg);
                break;
            case LogType.Warning:
                logger.Warning(msg);
                break;
            case LogType.Error:
                logger.Error(msg);
                break;
            default:
                logger.Critical(msg);
                break;
        }
    }

    /// <summary>The engine log of a level: plain for the lower three, error for the upper two.</summary>
    public static void ToEngine(LogType level, object? msg)
    {
        switch (level)
        {
            case LogType.Warning:
                Log.Warning(msg);
                break;
            case LogType.Error or LogType.Critical:
                Log.Error(msg);
                break;
            default:
                Log.Info(msg);
                break;
        }
    }
}
