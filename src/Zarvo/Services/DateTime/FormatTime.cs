namespace Zarvo.Services.DateTimes;

/// <summary>The units of a duration's text.</summary>
public enum FormatTime
{
    Seconds = 0,
    Minutes = 1,
    Hours = 2,
    Days = 3,
}
