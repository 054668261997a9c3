namespace Zarvo.Services.DateTimes;

/// <summary>Settings of the date-time service: the translation keys of the unit labels, per label set.</summary>
public sealed class DateTimeSettings : IZarvoSettings
{
    public bool Debug;

    public FormatLocalizationData[] Short =
    [
        new(FormatTime.Days, "Dd"), new(FormatTime.Hours, "Hh"), new(FormatTime.Minutes, "Mm"), new(FormatTime.Seconds, "Ss"),
    ];

    public FormatLocalizationData[] Average =
    [
        new(FormatTime.Days, "Ddd"), new(FormatTime.Hours, "Hhh"), new(FormatTime.Minutes, "Mmm"), new(FormatTime.Seconds, "Sss"),
    ];
}
