/*
 * Checks the process-wide settings an application sees: quality level, device language, pause,
 * quit and the log callback. Quality and the Application members are static, so whatever a test
 * changes or subscribes to has to be undone before the next one. Dispose does that for the quality
 * level, and the tests that add listeners remove them in a finally block.
 */
using System.Globalization;
using Engine.Platform;

namespace Engine.Tests;

public sealed class ApplicationTests : IDisposable
{
    private readonly LogCapture _log = new();

    /// <summary>
    /// Runs after each test and leaves the level at 2, so no test here inherits the level another
    /// one set.
    /// </summary>
    public void Dispose()
    {
        _log.Dispose();
        QualityLevels.Set(2);
    }

    [Theory]
    [InlineData(-3, 0)]
    [InlineData(0, 0)]
    [InlineData(5, 5)]
    [InlineData(99, 5)]
    public void A_quality_level_is_clamped_to_the_six_levels(int asked, int applied)
    {
        QualityLevels.Set(asked);

        Assert.Equal(applied, QualityLevels.Current);
        Assert.Equal(new[] { "Very Low", "Low", "Medium", "High", "Very High", "Ultra" }, QualityLevels.Names);
    }

    /// <summary>
    /// The second Set(4) asks for the level already in force and raises nothing, although its flag
    /// differs from the first call. A level left at 4 by an earlier test would silence the first
    /// call too.
    /// </summary>
    [Fact]
    public void The_renderer_hears_of_each_quality_change_once()
    {
        var heard = new List<(int, bool)>();
        void Listen(int level, bool expensive) => heard.Add((level, expensive));
        QualityLevels.Changed += Listen;
        try
        {
            QualityLevels.Set(4, applyExpensiveChanges: false);
            QualityLevels.Set(4);
            QualityLevels.Set(1);
        }
        finally
        {
            QualityLevels.Changed -= Listen;
        }
        Assert.Equal(new[] { (4, false), (1, true) }, heard);
    }

    /// <summary>
    /// The language part decides except for Chinese, where region or script picks the form: CN is
    /// simplified, TW and Hant are traditional. A language without an entry, such as sw, gives
    /// Unknown.
    /// </summary>
    [Theory]
    [InlineData("en-US", SystemLanguage.English)]
    [InlineData("ru-RU", SystemLanguage.Russian)]
    [InlineData("pt-BR", SystemLanguage.Portuguese)]
    [InlineData("nb-NO", SystemLanguage.Norwegian)]
    [InlineData("sr-Latn-RS", SystemLanguage.SerboCroatian)]
    [InlineData("zh-CN", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant", SystemLanguage.ChineseTraditional)]
    [InlineData("sw-KE", SystemLanguage.Unknown)]
    [InlineData("", SystemLanguage.Unknown)]
    public void The_device_language_follows_the_culture(string culture, SystemLanguage language)
    {
        Assert.Equal(language, DeviceLanguage.FromCulture(new CultureInfo(culture)));
    }

    /// <summary>
    /// The encoding after a dot and the modifier after @ are ignored, and a colon list counts by
    /// its first entry, so uk:en is Ukrainian. Chinese without a region stays plain Chinese, and
    /// null is accepted as Unknown.
    /// </summary>
    [Theory]
    [InlineData("ru_RU.UTF-8", SystemLanguage.Russian)]
    [InlineData("de_DE@euro", SystemLanguage.German)]
    [InlineData("uk:en", SystemLanguage.Ukrainian)]
    [InlineData("zh_TW.UTF-8", SystemLanguage.ChineseTraditional)]
    [InlineData("zh", SystemLanguage.Chinese)]
    [InlineData("C.UTF-8", SystemLanguage.Unknown)]
    [InlineData("POSIX", SystemLanguage.Unknown)]
    [InlineData(null, SystemLanguage.Unknown)]
    public void The_device_language_follows_a_locale_name(string? locale, SystemLanguage language)
    {
        Assert.Equal(language, DeviceLanguage.FromLocaleName(locale));
    }

    [Fact]
    public void Pause_quit_and_the_log_callback_are_the_worlds_and_the_logs()
    {
        var world = new World();
        var lines = new List<(string, LogLevel)>();
        void Listen(string message, string stack, LogLevel level) => lines.Add((message, level));
        Application.LogMessageReceived += Listen;
        try
        {
            world.SetApplicationPaused(true);
            Assert.True(Application.IsPaused);
            world.SetApplicationPaused(false);
            Assert.False(Application.IsPaused);

            Application.Quit();
            Assert.True(world.QuitRequested);

            Log.Warning("low fuel");
        }
        finally
        {
            // Unsubscribing comes before the "after" warning, so that line must not reach the list
            // and exactly one entry is left.
            Application.LogMessageReceived -= Listen;
            world.Shutdown();
        }
        Log.Warning("after");
        Assert.Equal(new[] { ("low fuel", LogLevel.Warning) }, lines);
    }
}
