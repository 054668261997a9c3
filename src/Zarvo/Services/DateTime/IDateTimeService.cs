namespace Zarvo.Services.DateTimes;

/// <summary>The current time, Unix seconds, time left until a moment, and the keys of the unit labels.</summary>
public interface IDateTimeService : IZarvoService, IProjectService, IService
{
    DateTimeOffset GetNow();

    long GetNowUnixTime();

    /// <summary>Seconds from now until <paramref name="nextTime"/> (Unix seconds), or 0 once it has passed.</summary>
    long GetTimeLeft(long nextTime);

    /// <summary>The label key of a unit in a label set; empty when the set has no entry for the unit.</summary>
    string GetFormatLocalization(FormatTime formatTime, FormatLocalization formatLocalization);
}
