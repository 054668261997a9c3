/*
 * Pins down the exact text LoggerService writes, the engine level each call maps to, and how its
 * settings asset is applied. The Logger helper writes the asset, then builds a service whose clock
 * is fixed, so expected lines can be spelled out in full. The culture is fixed as well, because
 * the date and time separators depend on it. Lines are read back from the fixture's sink.
 */
using System.Globalization;
using Engine.Platform;
using Zarvo.Services.Logger;

namespace Zarvo.Tests;

public sealed class LoggerServiceTests : IDisposable
{
    private readonly ZarvoFixture _fx = new();
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public LoggerServiceTests() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    public void Dispose()
    {
        // The culture outlives the test object, so it is put back to keep later tests on this
        // thread unaffected.
        CultureInfo.CurrentCulture = _culture;
        _fx.Dispose();
    }

    /// <summary>
    /// The asset is written before the service is constructed, so the service can't pick up
    /// settings from an earlier state. Only the millisecond part of the clock varies.
    /// </summary>
    private LoggerService Logger(bool date, bool time, bool millisecond, int ms = 45, bool engineLog = true)
    {
        _fx.WriteAsset("Zarvo/LoggerSettings",
            $$"""{ "EngineLoggerEnabled": {{Json(engineLog)}}, "Date": {{Json(date)}}, "Time": {{Json(time)}}, "Millisecond": {{Json(millisecond)}} }""");
        return new LoggerService { Now = () => new DateTime(2024, 3, 9, 14, 3, 27, ms) };
    }

    private static string Json(bool value) => value ? "true" : "false";

    /// <summary>
    /// Milliseconds are appended without padding, so 5 gives ".5" and 50 gives ".50". They belong
    /// to the time: with the time off, the millisecond flag changes nothing.
    /// </summary>
    [Theory]
    [InlineData(false, true, true, 45, "[14:03:27.45] [Debug] ready")]
    [InlineData(false, true, true, 5, "[14:03:27.5] [Debug] ready")]
    [InlineData(false, true, true, 50, "[14:03:27.50] [Debug] ready")]
    [InlineData(false, true, false, 45, "[14:03:27] [Debug] ready")]
    [InlineData(true, false, true, 45, "[03/09/2024] [Debug] ready")]
    [InlineData(true, true, true, 0, "[03/09/2024] [14:03:27.0] [Debug] ready")]
    [InlineData(false, false, true, 45, "[Debug] ready")]
    public void A_line_is_the_configured_date_and_time_then_the_level_then_the_message(
        bool date, bool time, bool millisecond, int ms, string expected)
    {
        Logger(date, time, millisecond, ms).Debug("ready");

        Assert.Equal([(LogLevel.Info, expected)], _fx.Sink.Lines);
    }

    [Fact]
    public void A_null_message_leaves_the_prefixes_alone()
    {
        Logger(date: false, time: false, millisecond: false).Info(null);

        // The space after the level stays even though nothing follows it.
        Assert.Equal(["[Info] "], _fx.Lines);
    }

    [Fact]
    public void Each_level_goes_to_its_engine_log_under_its_own_name()
    {
        var logger = Logger(date: false, time: false, millisecond: false);

        logger.Info("i");
        logger.Verbose("v");
        logger.Warning("w");
        logger.Error("e");
        logger.Critical("c");

        Assert.Equal(
        [
            (LogLevel.Info, "[Info] i"), (LogLevel.Info, "[Verbose] v"), (LogLevel.Warning, "[Warning] w"),
            (LogLevel.Error, "[Error] e"), (LogLevel.Error, "[Critical] c"),
        ], _fx.Sink.Lines);
    }

    [Fact]
    public void With_the_engine_log_switched_off_nothing_is_written_after_init()
    {
        var logger = Logger(date: false, time: false, millisecond: false, engineLog: false);
        logger.Debug("before");

        // The switch takes effect in Init, not in the constructor, so "before" still gets through.
        // It silences the engine log as a whole: the direct Log.Error below is dropped too.
        logger.Init();
        logger.Debug("after");
        Log.Error("engine");

        Assert.Equal(["[Debug] before"], _fx.Lines);
    }

    [Fact]
    public void A_settings_asset_without_some_fields_keeps_their_defaults()
    {
        _fx.WriteAsset("Zarvo/LoggerSettings", """{ "Time": false }""");

        new LoggerService().Warning("w");

        // Only Time is given, so the missing engine log flag must default to on and the date to
        // off for this line to appear as it does.
        Assert.Equal(["[Warning] w"], _fx.Lines);
    }
}
