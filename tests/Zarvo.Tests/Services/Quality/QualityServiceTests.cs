/*
 * Checks what the quality service writes to the engine's global settings, what it keeps in the
 * preferences and what it logs. Start writes the settings assets, boots a world over an in-memory
 * store and returns the running service; Restart then runs a second service over that same store.
 * Engine reads the four global values as one tuple, and Record collects the level changes the
 * engine reports. Because those values are static, the constructor replaces them and Dispose puts
 * them back, so one test's values do not leak into the next.
 */
using Engine.Platform;
using Zarvo.Services.Preferences;
using Zarvo.Services.Quality;
using Zarvo.Tests.Fakes;

namespace Zarvo.Tests.DeviceQuality;

public sealed class QualityServiceTests : IDisposable
{
    private const string SleepKey = "QualitySettings_SleepTimeout";
    private const string FrameRateKey = "QualitySettings_TargetFrameRate";
    private const string LevelKey = "QualitySettings_QualityLevel";

    private readonly ZarvoFixture _fx = new();
    private readonly MemoryPreferences _preferences = new();
    private readonly List<(int Level, bool Expensive)> _changes = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the values from before the
    /// constructor overwrites them.
    /// </summary>
    private readonly (int Sleep, bool Background, int FrameRate, int Level) _engineBefore =
        (Screen.SleepTimeout, Application.RunInBackground, Application.TargetFrameRate, QualityLevels.Current);

    public QualityServiceTests()
    {
        // Engine values no default matches, so that every one the service applies shows.
        Screen.SleepTimeout = 7;
        Application.RunInBackground = false;
        Application.TargetFrameRate = 33;
        QualityLevels.Set(0);
        // Subscribed only after the level is set to 0, so _changes has no entry from the set-up
        // itself.
        QualityLevels.Changed += Record;
    }

    public void Dispose()
    {
        // The event is static: a handler left on it would keep this instance alive and go on
        // recording. Removing it first also keeps the restoring Set below out of _changes.
        QualityLevels.Changed -= Record;
        (Screen.SleepTimeout, Application.RunInBackground, Application.TargetFrameRate) =
            (_engineBefore.Sleep, _engineBefore.Background, _engineBefore.FrameRate);
        QualityLevels.Set(_engineBefore.Level);
        _fx.Dispose();
    }

    private void Record(int level, bool expensive) => _changes.Add((level, expensive));

    private IQualityService Start(string settings = """{ "Debug": true }""")
    {
        // Both assets are written before the world starts, so that the service finds them during
        // its own start.
        _fx.WriteAsset("Zarvo/QualitySettings", settings);
        _fx.WriteRootSettings(debug: false, "Quality");
        // Registering the test's own store lets a test plant values before the start and read the
        // raw stored ones afterwards.
        var behaviour = new TestProjectBehaviour { GameServices = b => b.Register<IPreferencesService>(_preferences) };
        _fx.StartWorld(() => behaviour);
        return behaviour.GetService<IQualityService>()!;
    }

    /// <summary>A second start of the service over the same store, as the next run of the game would make.</summary>
    private static void Restart()
    {
        // This instance is made by hand, outside the world's start-up, so the start-up calls are
        // made here, Inject before Init. Start must have run first, as that sets up the world and
        // the store used again here.
        var again = new QualityService();
        again.Inject();
        again.Init();
    }

    private (int, bool, int, int) Engine() =>
        (Screen.SleepTimeout, Application.RunInBackground, Application.TargetFrameRate, QualityLevels.Current);

    [Fact]
    public void A_first_start_applies_the_defaults_with_expensive_changes_and_stores_them()
    {
        Start();

        Assert.Equal((-1, true, 120, 2), Engine());
        // One change only, from the 0 of the constructor to 2, with the expensive flag on.
        Assert.Equal([(2, true)], _changes);
        Assert.Equal(-1, _preferences.Values[SleepKey]);
        Assert.Equal(120, _preferences.Values[FrameRateKey]);
        // The level is stored by its name, while the other two values are stored as plain
        // integers.
        Assert.Equal("Medium", _preferences.Values[LevelKey]);
        Assert.Empty(_fx.Sink.Messages(LogLevel.Warning));
    }

    [Fact]
    public void Stored_values_win_at_start_but_run_in_background_always_comes_from_the_settings()
    {
        _preferences.SaveInt(SleepKey, 45);
        _preferences.SaveInt(FrameRateKey, 60);
        _preferences.SaveEnum(LevelKey, QualityLevel.High);

        // Without this setting the service would turn running in background on, as the first test
        // shows, so the false below comes from the asset. High is engine level 3.
        Start("""{ "RunInBackground": false }""");

        Assert.Equal((45, false, 60, 3), Engine());
    }

    /// <summary>
    /// A text under the frame rate key reads as 0, so the warning for "fast" names '0'. The level
    /// cases include numbers and a comma list because .NET enum parsing accepts both, even where
    /// the result is no single named member; a successful parse alone does not prove a stored level
    /// valid.
    /// </summary>
    [Theory]
    [InlineData(FrameRateKey, 0, "Target frame rate '0' is out of range, '120' is used instead")]
    [InlineData(FrameRateKey, 5, "Target frame rate '5' is out of range, '120' is used instead")]
    [InlineData(FrameRateKey, 100000, "Target frame rate '100000' is out of range, '120' is used instead")]
    [InlineData(FrameRateKey, "fast", "Target frame rate '0' is out of range, '120' is used instead")]
    [InlineData(LevelKey, "7", "Quality level '7' is out of range, 'Medium' is used instead")]
    [InlineData(LevelKey, "-1", "Quality level '-1' is out of range, 'Medium' is used instead")]
    [InlineData(LevelKey, "Ultra2", "Quality level 'Ultra2' is out of range, 'Medium' is used instead")]
    [InlineData(LevelKey, "Low, Medium", "Quality level 'Low, Medium' is out of range, 'Medium' is used instead")]
    public void A_damaged_stored_value_falls_back_to_the_default_with_one_warning_and_is_mended(string key, object stored, string warning)
    {
        _preferences.Values[key] = stored;

        Start("{}");
        // The second start reads what the first one wrote back. If the bad value were still
        // stored, it would warn again and the exact one-item list below would fail.
        Restart();

        Assert.Equal((-1, true, 120, 2), Engine());
        Assert.Equal([warning], _fx.Sink.Messages(LogLevel.Warning));
        Assert.Equal(key == FrameRateKey ? 120 : "Medium", _preferences.Values[key]);
    }

    [Fact]
    public void Setters_apply_at_once_and_a_restart_applies_the_saved_values_again()
    {
        var quality = Start();
        _fx.Sink.Clear();

        quality.SetSleepTimeout(SleepTimeout.SystemSetting);
        quality.SetTargetFrameRate(30);
        quality.SetQualityLevel(QualityLevel.VeryHigh, false);
        Assert.Equal((-2, true, 30, 4), Engine());
        (Screen.SleepTimeout, Application.TargetFrameRate) = (0, 0);
        // The engine values are knocked out before the restart, so the second tuple can only come
        // from the saved values.
        QualityLevels.Set(0);
        Restart();

        Assert.Equal((-2, true, 30, 4), Engine());
        // The list also spans the restart, so applying the saved values there adds no line of its
        // own.
        Assert.Equal(
        [
            "Sleep timeout set to '-2'", "Target frame rate set to '30'", "Quality level set to 'VeryHigh' by index '4'",
        ], _fx.Lines);
    }

    [Theory]
    [InlineData(6)]
    [InlineData(-1)]
    public void A_level_beyond_the_engine_list_is_refused_and_the_settings_level_applied_and_saved(int level)
    {
        var quality = Start();
        // The start already left the level at 2, which is also the fallback, so it is moved away
        // to make the fallback show as a change.
        QualityLevels.Set(0);
        _changes.Clear();
        _fx.Sink.Clear();

        // C# lets any integer be cast to an enum. One without a name prints as its number, which
        // is why the error shows the same figure twice.
        quality.SetQualityLevel((QualityLevel)level, false);

        // The fallback keeps the caller's expensive flag, here false, rather than the true used at
        // start.
        Assert.Equal([(2, false)], _changes);
        Assert.Equal("Medium", _preferences.Values[LevelKey]);
        Assert.Equal([$"Quality level '{level}' by index '{level}' not found"], _fx.Sink.Messages(LogLevel.Error));
        Assert.Equal(["Quality level set to 'Medium' by index '2'"], _fx.Sink.Messages(LogLevel.Info));
    }

    [Fact]
    public void A_frame_rate_that_would_stall_the_window_is_not_set_but_the_host_may_be_left_to_choose()
    {
        var quality = Start("{}");

        // The rejected 1 is replaced by the default 120, whereas -1 passes the range check, is
        // stored as it is and adds no warning.
        quality.SetTargetFrameRate(1);
        Assert.Equal(120, Application.TargetFrameRate);
        quality.SetTargetFrameRate(-1);

        Assert.Equal(-1, Application.TargetFrameRate);
        Assert.Equal(-1, _preferences.Values[FrameRateKey]);
        Assert.Equal(["Target frame rate '1' is out of range, '120' is used instead"], _fx.Sink.Messages(LogLevel.Warning));
    }
}
