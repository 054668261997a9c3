using Zarvo.Extensions;

namespace Zarvo.Services.DateTimes;

/// <summary>Reads the clock and names the translation keys of the time-unit labels.</summary>
/// <remarks>The namespace is plural so that it does not hide the system's date type from the framework's code.</remarks>
public class DateTimeService : ServiceBase, IDateTimeService
{
    private readonly string _sourceSettings = "Zarvo/DateTimeSettings";
    private readonly DateTimeSettings _settings;
    private readonly TimeProvider _time;

    /// <param name="time">The clock; the system's by default, a fixed one in tests.</param>
    public DateTimeService(TimeProvider? time = null)
    {
        _settings = _sourceSettings.LoadResources<DateTimeSettings>() ?? new DateTimeSettings();
        _time = time ?? TimeProvider.System;
    }

    public DateTimeOffset GetNow()
    {
        var now = _time.GetLocalNow();
        Debug($"DateTimeOffset now '{now}'", _settings.Debug);
        return now;
    }

    public long GetNowUnixTime()
    {
        var now = _time.GetUtcNow().ToUnixTimeSeconds();
        Debug($"DateTimeOffset now unix time '{now}'", _settings.Debug);
        return now;
    }

    // Compared before subtracting, so that a moment far in the past cannot wrap round into a long wait.
    public long GetTimeLeft(long nextTime)
    {
        var now = GetNowUnixTime();
        return nextTime <= now ? 0 : nextTime - now;
    }

    public string GetFormatLocalization(FormatTime formatTime, FormatLocalization formatLocalization)
    {
        var labels = formatLocalization == FormatLocalization.Average ? _settings.Average : _settings.Short;
        foreach (var label in labels)
            if (label is not null && label.Type == formatTime)
                return label.Key;
        return string.Empty;
    }
}
