/*
 * Checks the audio service from settings and stored levels through to mixer parameters and
 * rendered sound. The constructor registers a private mixer's master group in a shared catalog
 * under a name that the settings asset refers to, and Start then sets up the service in a
 * container of its own. Stored levels and replacement settings must be in place before Start.
 * Results are read back from the mixer, the in-memory preferences and the log.
 */
using Engine.Audio;
using Engine.Platform;
using Engine.Resources;
using Engine.Scenes;
using Zarvo.Services;
using Zarvo.Services.Audio;
using Zarvo.Services.Preferences;
using Zarvo.Tests.Fakes;
using Zarvo.Tests.Utils;

namespace Zarvo.Tests.Audio;

public sealed class AudioServiceTests : IDisposable
{
    private const string GroupName = "AudioServiceTests/Master";
    private readonly ZarvoFixture _fx = new();
    private readonly MemoryPreferences _preferences = new();
    private readonly AudioMixer _mixer = AudioMixer.CreateStandard("AudioServiceTests");

    public AudioServiceTests()
    {
        NamedCatalog<AudioMixerGroup>.Shared.Register(GroupName, _mixer.Master);
        Settings($$"""{ "Debug": true, "Mixer": "{{GroupName}}" }""");
    }

    public void Dispose()
    {
        // The catalog is shared, so the name is removed here to keep this test's mixer from
        // staying reachable after it.
        NamedCatalog<AudioMixerGroup>.Shared.Remove(GroupName);
        _fx.Dispose();
    }

    private void Settings(string json) => _fx.WriteAsset("Zarvo/AudioSettings", json);

    /// <summary>
    /// Builds the container by hand instead of booting a world. Preferences are registered before
    /// the audio service, or left out to test the fallback.
    /// </summary>
    private AudioService Start(bool withPreferences = true)
    {
        var container = new Service(new ZarvoSettings());
        if (withPreferences)
            container.RegisterSingle<IPreferencesService>(_preferences, ServiceType.Project);
        var service = new AudioService();
        container.RegisterSingle<IAudioService>(service, ServiceType.Project);
        // Setup has to finish synchronously, because nothing here awaits it or steps a world.
        // Tests can read the mixer as soon as Start returns.
        Assert.True(container.SetupFromBehaviourAsync(ServiceType.Project).IsCompletedSuccessfully);
        return service;
    }

    private float Parameter(AudioMixer mixer, string name)
    {
        Assert.True(mixer.GetFloat(name, out var value));
        return value;
    }

    private float Parameter(string name) => Parameter(_mixer, name);

    /// <summary>
    /// These names serve as mixer parameters and, after the "AudioSettings" prefix, as preference
    /// keys. The expected level arrays follow this order.
    /// </summary>
    private static readonly string[] Groups = ["Master", "Music", "SoundFx", "UI"];

    [Fact]
    public void A_first_start_writes_and_applies_every_group_default()
    {
        Start();

        Assert.Equal(new Dictionary<string, object>
        {
            ["AudioSettingsMaster"] = 0f,
            ["AudioSettingsMusic"] = -10f,
            ["AudioSettingsSoundFx"] = -5f,
            ["AudioSettingsUI"] = -5f,
        }, _preferences.Values);
        Assert.Equal([0f, -10f, -5f, -5f], Groups.Select(Parameter));
    }

    [Fact]
    public void A_restart_applies_the_stored_levels_not_the_defaults()
    {
        // Only Music and UI are stored, so Master and SoundFx must still come out at their
        // defaults of 0 and -5. The UI value of -80 is the lowest level seen to be accepted.
        _preferences.SaveFloat("AudioSettingsMusic", -42f);
        _preferences.SaveFloat("AudioSettingsUI", -80f);

        Start();

        Assert.Equal([0f, -42f, -5f, -80f], Groups.Select(Parameter));
    }

    /// <summary>
    /// The level is -60 + 60 × fraction, so 0.5 gives -30 and 0.25 gives -45. Exactly 0 is a
    /// special case that gives -80, while 0.000001 stays on the line at -59.99994. Values outside 0
    /// to 1 are clamped first: 1.5 and infinity give 0, and -0.2 gives -60, not -80.
    /// </summary>
    [Theory]
    [InlineData(AudioMixerType.Music, 0.5f, -30f)]
    [InlineData(AudioMixerType.Music, 0f, -80f)]
    [InlineData(AudioMixerType.Music, 0.000001f, -59.99994f)]
    [InlineData(AudioMixerType.UI, 1.5f, 0f)]
    [InlineData(AudioMixerType.UI, -0.2f, -60f)]
    [InlineData(AudioMixerType.SoundFx, float.PositiveInfinity, 0f)]
    [InlineData(AudioMixerType.Master, 0.25f, -45f)]
    public void A_fraction_maps_linearly_to_decibels_and_is_applied_and_saved(AudioMixerType type, float volume, float decibels)
    {
        var service = Start();
        _fx.Sink.Clear();

        service.ChangeAudio(type, volume);

        Assert.Equal(decibels, Parameter(type.ToString()), 4);
        Assert.Equal(decibels, (float)_preferences.Values["AudioSettings" + type], 4);
        Assert.Equal([$"Change audio '{type}', value '{volume}'"], _fx.Lines);
    }

    [Fact]
    public void The_change_makes_a_real_difference_to_what_the_music_group_sounds_like()
    {
        var service = Start();
        var renderer = new SoftwareMixer(_mixer, 1000);
        // Both samples are 0.5 and the clip loops at the renderer's own rate, so the signal is
        // constant and any sample of a block shows the group's gain.
        var source = new AudioSource(new AudioClip("c", [0.5f, 0.5f], 1, 1000), _mixer.Music, loop: true);
        using var world = new WorldFixture(_ => new SceneObject("music").Add(source));
        source.Play();
        var block = new float[20];

        service.ChangeAudio(AudioMixerType.Music, 1f);
        renderer.Render(block);
        var full = block[0];
        service.ChangeAudio(AudioMixerType.Music, 0.5f);
        renderer.Render(block);
        var half = block[0];
        service.ChangeAudio(AudioMixerType.Music, 0f);
        renderer.Render(block);

        Assert.Equal(0.5f, full, 5);
        Assert.Equal(0.5f * Decibels.ToGain(-30f), half, 5);
        // Every sample must be exactly zero, without tolerance: at -80 the group is silent and not
        // just quiet.
        Assert.All(block, s => Assert.Equal(0f, s));
    }

    /// <summary>
    /// 5 lies above the top of the range and -80.5 just below its floor of -80. NaN needs its own
    /// row because comparisons with it are false.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(5f)]
    [InlineData(-80.5f)]
    public void A_stored_level_that_is_not_a_number_or_out_of_range_falls_back_to_the_default_with_a_warning(float stored)
    {
        _preferences.SaveFloat("AudioSettingsMusic", stored);

        Start();

        Assert.Equal(-10f, Parameter("Music"));
        // The bad value is also overwritten in the preferences, so the next start reads a usable
        // level.
        Assert.Equal(-10f, _preferences.Values["AudioSettingsMusic"]);
        Assert.Equal([$"Stored volume '{stored}' under 'AudioSettingsMusic' is out of range, the default '-10' is used"],
            _fx.Sink.Messages(LogLevel.Warning));
    }

    [Fact]
    public void A_fraction_that_is_not_a_number_changes_nothing()
    {
        var service = Start();

        // NaN cannot be clamped into the range, so the call is ignored, and both the mixer and the
        // stored value keep the default written at start.
        service.ChangeAudio(AudioMixerType.Music, float.NaN);

        Assert.Equal(-10f, Parameter("Music"));
        Assert.Equal(-10f, _preferences.Values["AudioSettingsMusic"]);
        Assert.Equal(["Change audio 'Music' ignored: the volume is not a number"], _fx.Sink.Messages(LogLevel.Warning));
    }

    [Fact]
    public void A_group_without_an_entry_takes_the_zero_record_and_so_changes_the_master()
    {
        // The only entry is type 1, which is Music. A lookup for UI finds nothing and yields a
        // zero record, whose type 0 is Master.
        Settings($$"""{ "Mixer": "{{GroupName}}", "PrefsKey": "Vol", "MixerData": [ { "Type": 1, "Default": -20 } ] }""");
        var service = Start();

        service.ChangeAudio(AudioMixerType.UI, 0.5f);

        Assert.Equal(-30f, Parameter("Master"));
        Assert.Equal(0f, Parameter("UI"));
        // The change to UI is saved as VolMaster, and no VolUI key appears. Groups without an
        // entry are not written at start either.
        Assert.Equal(new Dictionary<string, object> { ["VolMusic"] = -20f, ["VolMaster"] = -30f }, _preferences.Values);
    }

    /// <summary>
    /// A null name and "Music" both select the default mixer without a warning; only a name that
    /// cannot be found is reported.
    /// </summary>
    [Theory]
    [InlineData("null", null)]
    [InlineData("\"Music\"", null)]
    [InlineData("\"Nowhere\"", "Audio mixer group 'Nowhere' is not registered, the default mixer is used")]
    public void A_missing_or_unknown_mixer_falls_back_to_the_engine_default_mixer(string mixer, string? warning)
    {
        Settings($$"""{ "Mixer": {{mixer}} }""");
        _preferences.SaveFloat("AudioSettingsSoundFx", -17f);

        Start();

        Assert.Equal(-17f, Parameter(AudioMixer.Default, "SoundFx"));
        // The test's own mixer must stay at 0, which shows that the stored -17 went to the default
        // mixer alone.
        Assert.Equal(0f, Parameter("SoundFx"));
        Assert.Equal(warning is null ? [] : [warning], _fx.Sink.Messages(LogLevel.Warning));
    }

    [Fact]
    public void Without_a_preferences_service_the_defaults_still_reach_the_mixer()
    {
        // The missing service is logged as an error but does not stop setup, and later changes
        // still reach the mixer.
        var service = Start(withPreferences: false);

        service.ChangeAudio(AudioMixerType.Music, 0.5f);

        Assert.Equal([0f, -30f, -5f, -5f], Groups.Select(Parameter));
        Assert.Contains(_fx.Sink.Messages(LogLevel.Error), l => l.Contains("'IPreferencesService' not registered"));
    }

    [Fact]
    public void The_audio_toggle_registers_the_service_in_its_place_in_the_walk()
    {
        _fx.WriteRootSettings(debug: true, "Logger", "AssetProvider", "Audio", "CoroutineRunner");
        _fx.StartWorld(() => new TestProjectBehaviour());

        // The name is cut from between "service '" and "' registered"; the 9 is the length of that
        // first marker.
        var registered = _fx.Lines.Where(l => l.Contains("registered. Count services"))
            .Select(l => l[(l.IndexOf("service '") + 9)..l.IndexOf("' registered")]);
        Assert.Equal(["LoggerService", "AssetProviderService", "AudioService", "CoroutineRunnerService"], registered);
    }
}
