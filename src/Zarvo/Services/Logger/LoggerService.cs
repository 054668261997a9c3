using System.Globalization;
using System.Text;
using Engine.Platform;
using Zarvo.Extensions;
using Zarvo.Infrastructure;

namespace Zarvo.Services.Logger;

/// <summary>Writes the framework's lines to the engine's log as "[time] [Level] message".</summary>
/// <remarks>
/// Dates and times follow the current culture, as a player reading the log expects. The level colours
/// travel in the settings for consoles that show them; the engine's log lines carry none.
/// </remarks>
public class LoggerService : ServiceBase, ILoggerService
{
    private readonly string _sourceSettings = "Zarvo/LoggerSettings";
    private readonly LoggerSettings _settings;

    public LoggerService()
    {
        // Without its asset the logger still writes, with the default prefixes; the load has said what is missing.
        _settings = _sourceSettings.LoadResources<LoggerSettings>() ?? new LoggerSettings();
    }

    /// <summary>The local clock; tests pin it.</summary>
    internal Func<DateTime> Now { get; set; } = static () => DateTime.Now;

    public override void Init() => Log.Enabled = _settings.EngineLoggerEnabled;

    public virtual void Info(object? msg) => WriteLog(LogType.Info, msg);

    public virtual void Verbose(object? msg) => WriteLog(LogType.Verbose, msg);

    public virtual void Debug(object? msg) => WriteLog(LogType.Debug, msg);

    public virtual void Warning(object? msg) => WriteLog(LogType.Warning, msg);

    public virtual void Error(object? msg) => WriteLog(LogType.Error, msg);

    public virtual void Critical(object? msg) => WriteLog(LogType.Critical, msg);

    private void WriteLog(LogType logType, object? msg) => GatedLog.ToEngine(logType, GetLog(logType, msg));

    private string GetLog(LogType logType, object? msg)
    {
        var line = new StringBuilder();
        if (_settings.Date)
            line.Append('[').Append(Now().ToShortDateString()).Append("] ");
        if (_settings.Time)
        {
            var now = Now();
            line.Append('[').Append(now.ToLongTimeString());
            if (_settings.Millisecond)
                line.Append('.').Append(now.Millisecond.ToString(CultureInfo.InvariantCulture));
            line.Append("] ");
        }
        line.Append('[').Append(logType.ToString()).Append("] ");
        line.Append(msg);
        return line.ToString();
    }
}
