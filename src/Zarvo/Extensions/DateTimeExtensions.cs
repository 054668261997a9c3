using System.Globalization;
using System.Text;
using Zarvo.Services.DateTimes;

namespace Zarvo.Extensions;

/// <summary>Moments moved into Unix seconds, and durations written as a clock or with translated unit labels.</summary>
public static class DateTimeExtensions
{
    private static readonly FormatTime[] Units = [FormatTime.Days, FormatTime.Hours, FormatTime.Minutes, FormatTime.Seconds];

    public static long AddDaysToUnixTime(this DateTimeOffset dateTimeOffset, long day) => Add(dateTimeOffset, day, SecConstants.Day);

    public static long AddHoursToUnixTime(this DateTimeOffset dateTimeOffset, long hour) => Add(dateTimeOffset, hour, SecConstants.Hour);

    public static long AddMinutesToUnixTime(this DateTimeOffset dateTimeOffset, long minute) => Add(dateTimeOffset, minute, SecConstants.Min);

    public static long AddSecondsToUnixTime(this DateTimeOffset dateTimeOffset, long second) => Add(dateTimeOffset, second, SecConstants.Sec);

    /// <summary>The shown units of a duration in seconds joined by ":", as 1:01:01:01; negative durations are zero.</summary>
    /// <remarks>A unit whose next larger unit is left out holds the whole of it: without days, 90061 s is 25:01:01.</remarks>
    public static string ToTimeFormat(this long time, params FormatTime[]? exceptions)
    {
        var text = new StringBuilder();
        foreach (var unit in Units)
        {
            if (IsExcluded(unit, exceptions))
                continue;
            if (text.Length > 0)
                text.Append(':');
            text.Append(Field(time, unit, exceptions));
        }
        return text.ToString();
    }

    /// <summary>The shown units each followed by its translated label, as "1h 02m 05s"; a blank after all but seconds.</summary>
    public static string ToTimeFormatLocalization(this long time, FormatLocalization formatLocalization, params FormatTime[]? exceptions)
    {
        var text = new StringBuilder();
        foreach (var unit in Units)
        {
            if (IsExcluded(unit, exceptions))
                continue;
            text.Append(Field(time, unit, exceptions)).Append(GetLocalization(unit, formatLocalization));
            if (unit != FormatTime.Seconds)
                text.Append(' ');
        }
        return text.ToString();
    }

    /// <summary>The translated label of a unit, its key taken from the date-time service.</summary>
    public static string GetLocalization(FormatTime formatTime, FormatLocalization formatLocalization) =>
        LocalizationExtensions.GetTranslation(
            ContainerLookup.Get<IDateTimeService>()?.GetFormatLocalization(formatTime, formatLocalization) ?? string.Empty);

    public static string GetHourFormat(this DateTime dateTime) => string.Format(CultureInfo.CurrentCulture, "{0:HH}", dateTime);

    public static string GetMinutesFormat(this DateTime dateTime) => string.Format(CultureInfo.CurrentCulture, "{0:mm}", dateTime);

    public static string GetSecondsFormat(this DateTime dateTime) => string.Format(CultureInfo.CurrentCulture, "{0:ss}", dateTime);

    // In Unix seconds directly: the same as moving the moment, and a sum past the calendar's end
    // stays a number instead of throwing.
    private static long Add(DateTimeOffset moment, long amount, long unit)
    {
        var seconds = (Int128)moment.ToUnixTimeSeconds() + (Int128)amount * unit;
        return seconds > long.MaxValue ? long.MaxValue : seconds < long.MinValue ? long.MinValue : (long)seconds;
    }

    private static bool IsExcluded(FormatTime unit, FormatTime[]? exceptions) =>
        exceptions is not null && Array.IndexOf(exceptions, unit) >= 0;

    /// <summary>A unit's figure: the remainder within the next larger unit when that is shown, else the whole count.</summary>
    private static string Field(long time, FormatTime unit, FormatTime[]? exceptions)
    {
        var t = Math.Max(0, time);
        var largerShown = unit != FormatTime.Days && !IsExcluded(unit + 1, exceptions);
        var (whole, within) = unit switch
        {
            FormatTime.Days => (t / SecConstants.Day, 0L),
            FormatTime.Hours => (t / SecConstants.Hour, 24L),
            FormatTime.Minutes => (t / SecConstants.Min, 60L),
            _ => (t, 60L),
        };
        return largerShown
            ? (whole % within).ToString("D2", CultureInfo.CurrentCulture)
            : whole.ToString("D", CultureInfo.CurrentCulture);
    }
}
