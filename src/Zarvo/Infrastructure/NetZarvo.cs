using Zarvo.Services;
using Zarvo.Services.Logger;

namespace Zarvo.Infrastructure;

/// <summary>Base of the framework's plain objects: service lookup and logging gated by a flag.</summary>
/// <remarks>Its members match <see cref="MonoZarvo"/>'s, which cannot share a base with it.</remarks>
public abstract class NetZarvo
{
    private ILoggerService? _log;

    /// <summary>The service registered under <typeparamref name="TService"/>, or null after an error line.</summary>
    public TService? GetService<TService>() where TService : class => ServiceLookup.Get<TService>(ref _log);

    public ILoggerService? GetLoggerService() => GatedLog.Find(ref _log);

    public void Info(object? msg, bool isInfo) => GatedLog.Write(ref _log, LogType.Info, msg, isInfo);

    public void Verbose(object? msg, bool isVerbose) => GatedLog.Write(ref _log, LogType.Verbose, msg, isVerbose);

    public void Debug(object? msg, bool isDebug) => GatedLog.Write(ref _log, LogType.Debug, msg, isDebug);

    public void Warning(object? msg, bool isWarning) => GatedLog.Write(ref _log, LogType.Warning, msg, isWarning);

    public void Error(object? msg, bool isError) => GatedLog.Write(ref _log, LogType.Error, msg, isError);

    public void Critical(object? msg, bool isCritical) => GatedLog.Write(ref _log, LogType.Critical, msg, isCritical);
}
