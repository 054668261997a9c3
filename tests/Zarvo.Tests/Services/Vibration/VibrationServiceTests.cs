/*
 * Checks which calls the vibration service makes to the phone's vibrator and what it logs. The
 * constructor writes settings that turn Debug on; each test then chooses platform and bridge
 * through a PlatformScope before it starts the service. _phone records the calls in order,
 * beginning with the one that fetches the vibrator, while the preferences in _container hold the
 * stored on/off flag.
 */
using Engine.Platform;
using Zarvo.Services.Vibration;
using Zarvo.Tests.Fakes;

namespace Zarvo.Tests.Vibration;

public sealed class VibrationServiceTests : IDisposable
{
    private readonly ZarvoFixture _fx = new();
    private readonly PreferencesContainer _container = new();
    private readonly RecordingPhoneBridge _phone = new();

    public VibrationServiceTests() => _fx.WriteAsset("Zarvo/VibrationSettings", """{ "Debug": true }""");

    public void Dispose() => _fx.Dispose();

    /// <summary>
    /// The asset sets only Debug, so these durations are the service's defaults: VerySoft gives 50
    /// and VeryHard 1000.
    /// </summary>
    [Theory]
    [InlineData(VibrationType.VerySoft, "vibrator.vibrate(50L)")]
    [InlineData(VibrationType.Medium, "vibrator.vibrate(250L)")]
    [InlineData(VibrationType.VeryHard, "vibrator.vibrate(1000L)")]
    public void On_android_each_strength_asks_the_vibrator_for_its_milliseconds(VibrationType type, string call)
    {
        using var _ = new PlatformScope(AppPlatform.Android, _phone);
        var vibration = _container.Start(new VibrationService());

        vibration.Vibrate(type);
        vibration.Cancel();

        Assert.Equal(["activity.getSystemService(vibrator)", call, "vibrator.cancel()"], _phone.Lines);
        Assert.Equal([$"Start vibration '{type}' on platform 'Android'", "Cancel vibration on platform 'Android'"], _fx.Lines);
        // With nothing stored beforehand, the service ends up with the flag stored as 1, meaning
        // enabled.
        Assert.Equal(1, _container.Preferences.Values["VibrationSettings"]);
    }

    [Fact]
    public void A_strength_without_a_duration_vibrates_for_nothing_and_a_negative_one_is_taken_as_nothing()
    {
        // Replaces the constructor's asset. The list has a single entry, so at least one of the
        // two strengths below has no duration; both must still reach the vibrator, as 0L.
        _fx.WriteAsset("Zarvo/VibrationSettings", """{ "VibrationData": [ { "Type": 3, "Milliseconds": -5 } ] }""");
        using var _ = new PlatformScope(AppPlatform.Android, _phone);
        var vibration = _container.Start(new VibrationService());

        vibration.Vibrate(VibrationType.Soft);
        vibration.Vibrate(VibrationType.Hard);

        Assert.Equal(["activity.getSystemService(vibrator)", "vibrator.vibrate(0L)", "vibrator.vibrate(0L)"], _phone.Lines);
    }

    /// <summary>
    /// Each case lacks one of the two conditions: Android without a bridge, then a bridge on
    /// another platform.
    /// </summary>
    [Theory]
    [InlineData(AppPlatform.Android, false)]
    [InlineData(AppPlatform.Linux, true)]
    public void Off_android_or_without_a_bridge_nothing_vibrates_but_the_lines_are_written(AppPlatform platform, bool withBridge)
    {
        using var _ = new PlatformScope(platform, withBridge ? _phone : null);
        var vibration = _container.Start(new VibrationService());

        vibration.Vibrate(VibrationType.Hard);
        vibration.Cancel();

        Assert.Empty(_phone.Calls);
        Assert.Equal([$"Start vibration 'Hard' on platform '{platform}'", $"Cancel vibration on platform '{platform}'"], _fx.Lines);
    }

    [Fact]
    public void When_stored_as_disabled_it_neither_vibrates_nor_logs()
    {
        // Has to be stored before the service starts, so that the service finds it there.
        _container.Preferences.SaveBool("VibrationSettings", false);
        using var _ = new PlatformScope(AppPlatform.Android, _phone);
        var vibration = _container.Start(new VibrationService());

        vibration.Vibrate(VibrationType.Medium);
        vibration.Cancel();

        // The vibrator is fetched even when vibration is disabled; only the vibrate and cancel
        // calls are held back.
        Assert.Equal(["activity.getSystemService(vibrator)"], _phone.Lines);
        // Debug is on here, so the missing lines are due to the stored flag.
        Assert.Empty(_fx.Lines);
    }
}
