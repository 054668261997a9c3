/*
 * Checks duration formatting, the clock readings and the moves of a moment into unix seconds.
 * Plain formatting and date arithmetic are extension methods called directly, while labels and
 * clock readings first need Registered, which starts localisation and puts a service with a
 * stopped clock into the container. With that clock, expected times can be computed from one
 * constant.
 */
using Engine.Platform;
using Zarvo.Extensions;
using Zarvo.Services;
using Zarvo.Services.DateTimes;
using Zarvo.Tests.Localization;
using static Zarvo.Services.DateTimes.FormatTime;

namespace Zarvo.Tests.DateTimes;

public sealed class DateTimeServiceTests : IDisposable
{
    /// <summary>
    /// Noon at an offset of +3 is 09:00 UTC. The offset is not zero, so mixing up local and UTC
    /// time would show.
    /// </summary>
    private static readonly DateTimeOffset Moment = new(2024, 3, 1, 12, 0, 0, TimeSpan.FromHours(3));

    private readonly LocalizationFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    /// <summary>A clock stopped at one moment.</summary>
    private sealed class StoppedClock(DateTimeOffset now) : TimeProvider
    {
        /// <summary>
        /// TimeProvider derives local time from the UTC reading and the zone, so the moment is
        /// converted here and the zone below adds the offset back.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => now.ToUniversalTime();

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.CreateCustomTimeZone("Test", now.Offset, "Test", "Test");
    }

    private DateTimeService Registered()
    {
        // Translations and settings are written before the start that loads them. The Average
        // style gets a key for Hours only, which the labelled tests rely on.
        _fx.WriteFile("En", ("Dd", "d"), ("Hh", "h"), ("Mm", "m"), ("Ss", "s"), ("Hhh", " hrs"));
        _fx.Zarvo.WriteAsset("Zarvo/DateTimeSettings", """{ "Debug": true, "Average": [ { "Type": "Hours", "Key": "Hhh" } ] }""");
        _fx.Start(SystemLanguage.English);
        var service = new DateTimeService(new StoppedClock(Moment));
        Service.Container!.RegisterSingle<IDateTimeService>(service, ServiceType.Project);
        // Drops the lines logged while starting, so that tests see only those from their own
        // calls.
        _fx.Zarvo.Sink.Clear();
        return service;
    }

    /// <summary>
    /// 90061 seconds is 1 day, 1 hour, 1 minute and 1 second. A unit whose next larger one is left
    /// out shows its whole count: without days, 25 hours; without hours, 1501 minutes, even though
    /// the day is still shown. Smaller units are padded to two digits and the first is not.
    /// Negative time counts as zero.
    /// </summary>
    [Theory]
    [InlineData(90061, new FormatTime[0], "1:01:01:01")]
    [InlineData(90061, new[] { Days }, "25:01:01")]
    [InlineData(90061, new[] { Days, Hours }, "1501:01")]
    [InlineData(90061, new[] { Hours }, "1:1501:01")]
    [InlineData(59, new[] { Days, Hours, Minutes }, "59")]
    [InlineData(-5, new FormatTime[0], "0:00:00:00")]
    [InlineData(long.MaxValue, new[] { Hours, Minutes }, "106751991167300:9223372036854775807")]
    public void Durations_write_each_shown_unit_whole_when_the_larger_one_is_left_out(long time, FormatTime[] exceptions, string expected)
    {
        Assert.Equal(expected, time.ToTimeFormat(exceptions));
    }

    [Fact]
    public void No_exclusions_given_as_null_shows_every_unit()
    {
        Assert.Equal("0:01:00:00", 3600L.ToTimeFormat(null));
    }

    /// <summary>
    /// 3725 seconds is 1 hour, 2 minutes and 5 seconds. Each unit but seconds adds a space after
    /// its label, so leaving seconds out keeps a trailing space. Average has no entry for seconds,
    /// and the label then comes out as two quotes.
    /// </summary>
    [Theory]
    [InlineData(FormatLocalization.Short, new[] { Days }, "1h 02m 05s")]
    [InlineData(FormatLocalization.Short, new[] { Days, Seconds }, "1h 02m ")]
    [InlineData(FormatLocalization.Average, new[] { Days, Minutes, Seconds }, "1 hrs ")]
    [InlineData(FormatLocalization.Average, new[] { Days, Hours, Minutes }, "3725''")]
    public void Labelled_durations_put_each_units_translated_label_after_it(
        FormatLocalization labels, FormatTime[] exceptions, string expected)
    {
        Registered();

        Assert.Equal(expected, 3725L.ToTimeFormatLocalization(labels, exceptions));
    }

    [Fact]
    public void The_clock_is_read_in_local_time_and_in_unix_seconds_and_time_left_is_never_negative()
    {
        var service = Registered();
        var now = Moment.ToUnixTimeSeconds();

        Assert.Equal(Moment, service.GetNow());
        Assert.Equal(3, service.GetNow().Offset.Hours);
        Assert.Equal(now, service.GetNowUnixTime());
        // long.MinValue is included because subtracting the current time from it would overflow
        // and could wrap to a large positive number; the result must still be 0.
        Assert.Equal([90, 0, 0], new[] { now + 90, now - 90, long.MinValue }.Select(service.GetTimeLeft));
        Assert.Contains($"DateTimeOffset now unix time '{now}'", _fx.Zarvo.Lines);
    }

    [Fact]
    public void Moments_move_by_whole_units_into_unix_seconds_and_saturate_past_the_calendar()
    {
        var start = Moment.ToUnixTimeSeconds();

        Assert.Equal(Moment.AddDays(2).ToUnixTimeSeconds(), Moment.AddDaysToUnixTime(2));
        Assert.Equal(start - 3 * 3600, Moment.AddHoursToUnixTime(-3));
        Assert.Equal(start + 90 * 60, Moment.AddMinutesToUnixTime(90));
        Assert.Equal(start + 1, Moment.AddSecondsToUnixTime(1));
        // A move past the calendar's end gives long.MaxValue instead of throwing or stopping at
        // the last valid date.
        Assert.Equal(long.MaxValue, Moment.AddDaysToUnixTime(long.MaxValue));
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("ru-RU")]
    public void Clock_parts_are_two_digits_of_the_day(string culture)
    {
        // The variable is not read; it keeps the culture in force until the test ends and then
        // restores the previous one.
        using var _ = new CultureScope(culture);
        var at = new DateTime(2024, 3, 1, 7, 5, 9);

        Assert.Equal(["07", "05", "09"], new[] { at.GetHourFormat(), at.GetMinutesFormat(), at.GetSecondsFormat() });
    }
}
