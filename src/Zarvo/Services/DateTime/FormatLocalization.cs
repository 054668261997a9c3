namespace Zarvo.Services.DateTimes;

/// <summary>The sets of unit labels: short ("h") or average ("hrs").</summary>
public enum FormatLocalization
{
    Short = 0,
    Average = 1,
}
