/*
 * Checks which clips the sound service plays, through which mixer group, and how it turns stored
 * decibel levels into volumes from 0 to 1. Each test builds a Stage, which puts source templates
 * and clips into the shared catalogs and starts the audio service, then the sound service. The
 * tests call the service and inspect the sources it made, the logged errors and the stored
 * preferences. Disposing the stage empties those catalog entries again.
 */
using Engine.Audio;
using Engine.Resources;
using Engine.Scenes;
using Engine.UI;
using Yorp.Game.Services.Sounds;
using Yorp.Game.Services.StaticData;
using Yorp.Game.Tests.Fakes;
using Zarvo.Services.Audio;
using Zarvo.Services.Factory;
using Zarvo.Services.Preferences;
using Zarvo.Tests.Fakes;

namespace Yorp.Game.Tests.Sounds;

public class SoundServiceTests
{
    /// <summary>The sound service over the real audio and factory services, with source templates and clips registered by name.</summary>
    private sealed class Stage : IDisposable
    {
        /// <summary>
        /// These two lists drive the removal in Dispose, so a template registered in the
        /// constructor must be named here too or it outlives the test.
        /// </summary>
        private static readonly string[] Templates = ["AudioSourcesHolder", "BackgroundAudioSource", "ButtonAudioSource", "ShotAudioSource"];
        private static readonly string[] Clips = ["CityStroll", "RooftopBreeze", "Click"];

        public Stage(Action<ServiceFixture>? assets = null)
        {
            // Runs before anything starts, so that a test can replace or delete a sound record
            // before the services read it.
            assets?.Invoke(Fixture);
            Fixture.StartWorld();
            var mixer = AudioMixer.Default;
            // The holder is an empty parent. Each source is tied to its own mixer group, which
            // lets a test tell by the output how a sound was routed, and only the music loops.
            Register("AudioSourcesHolder", _ => { });
            Register("BackgroundAudioSource", o => o.Add(new AudioSource(output: mixer.Music, loop: true)));
            Register("ButtonAudioSource", o => o.Add(new AudioSource(output: mixer.Ui)));
            Register("ShotAudioSource", o => o.Add(new AudioSource(output: mixer.SoundFx)));
            foreach (var name in Clips)
            {
                // The game's own clips may be registered by an earlier test; these short silent ones stand in.
                NamedCatalog<AudioClip>.Shared.Remove(name);
                // 4410 samples at 44100 per second last a tenth of a second.
                NamedCatalog<AudioClip>.Shared.Register(name, new AudioClip(name, new float[4410], 1, 44100));
            }

            Fixture.Register<IPreferencesService>(Preferences);
            Fixture.Register<IStaticDataService>(new StaticDataService());
            Fixture.Register<IFactoryService>(new FactoryService());
            Fixture.Start(Fixture.Register<IAudioService>(new AudioService()));
            Fixture.Start(Fixture.Register<ISoundService>(Sound));
        }

        public ServiceFixture Fixture { get; } = new();
        public MemoryPreferences Preferences { get; } = new();
        public SoundService Sound { get; } = new();

        /// <summary>
        /// Single throws when no source or more than one has the name, so this suits tests that
        /// start just one level.
        /// </summary>
        public AudioSource Source(string name) =>
            Fixture.World.FindAll<AudioSource>().Single(s => s.Name == name);

        private static void Register(string name, Action<SceneObject> build)
        {
            // The catalog is shared by the whole process, so an entry left under this name is
            // cleared before the new one goes in.
            NamedCatalog<SceneObject>.Shared.Remove(name);
            NamedCatalog<SceneObject>.Shared.Register(name, SceneObject.Template(name, build));
        }

        public void Dispose()
        {
            // Later tests see the same catalogs, so the stage's templates and clips must be taken
            // out again.
            foreach (var name in Templates)
                NamedCatalog<SceneObject>.Shared.Remove(name);
            foreach (var name in Clips)
                NamedCatalog<AudioClip>.Shared.Remove(name);
            Fixture.Dispose();
        }
    }

    [Fact]
    public void A_level_start_puts_the_music_source_under_the_holder_and_plays_one_of_the_background_tracks()
    {
        using var stage = new Stage();

        stage.Sound.CreateSceneBackgroundAudioSource();

        var music = stage.Source("BackgroundAudioSource");
        Assert.Equal("AudioSourcesHolder", music.Transform.Parent?.Owner.Name);
        Assert.True(music.IsPlaying);
        Assert.True(music.Loop);
        Assert.Same(AudioMixer.Default.Music, music.Output);
        // Either of two tracks may be picked, so the test accepts both.
        Assert.Contains(music.Clip!.Name, new[] { "CityStroll", "RooftopBreeze" });
        Assert.Equal(0.5f, music.Volume);
        Assert.Empty(stage.Fixture.Errors);
    }

    [Fact]
    public void With_a_single_track_every_level_start_plays_that_track()
    {
        // One clip leaves nothing to choose, and a volume other than the 0.5 seen with the default
        // record shows that this record was read.
        using var stage = new Stage(f => f.WriteAsset("Services/SoundStaticData/Background",
            "{\"$type\": \"Background\", \"SoundId\": 1, \"Clips\": [\"RooftopBreeze\"], \"Volume\": 0.8, \"Pitch\": 1.5}"));

        // The world is kept between the calls and each adds another source, hence the three
        // expected below and the search by FindAll.
        for (var level = 0; level < 3; level++)
            stage.Sound.CreateSceneBackgroundAudioSource();

        var sources = stage.Fixture.World.FindAll<AudioSource>().Where(s => s.Name == "BackgroundAudioSource").ToList();
        Assert.Equal(3, sources.Count);
        Assert.All(sources, s => Assert.Equal(("RooftopBreeze", 0.8f, 1.5f), (s.Clip!.Name, s.Volume, s.Pitch)));
    }

    [Fact]
    public void Without_a_background_record_the_level_starts_quietly_with_an_error()
    {
        // The source is still created without the record, but nothing starts on it. The null
        // record shows up as an empty gap in the error text.
        using var stage = new Stage(f => f.DeleteAsset("Services/SoundStaticData/Background"));

        stage.Sound.CreateSceneBackgroundAudioSource();

        Assert.False(stage.Source("BackgroundAudioSource").IsPlaying);
        Assert.Contains("SoundService: UnitSoundData or AudioSource is null. UnitSoundData: , AudioSource: BackgroundAudioSource",
            stage.Fixture.Errors);
    }

    [Fact]
    public void Effects_and_button_sounds_play_through_their_own_groups_and_music_can_be_switched_by_name()
    {
        using var stage = new Stage();
        stage.Sound.CreateSceneBackgroundAudioSource();

        stage.Sound.PlaySound("Click", AudioMixerType.UI);
        // Swaps the clip on the music source already there; a second source of that name would
        // make the lookup below throw.
        stage.Sound.PlayMusic("CityStroll");
        // An unknown name only logs an error and leaves the effects source silent. The exact
        // comparison at the end also shows that the two calls above logged nothing.
        stage.Sound.PlaySound("Missing", AudioMixerType.SoundFx);

        var button = stage.Source("ButtonAudioSource");
        Assert.True(button.IsPlaying);
        Assert.Same(AudioMixer.Default.Ui, button.Output);
        Assert.False(stage.Source("ShotAudioSource").IsPlaying);
        Assert.Equal("CityStroll", stage.Source("BackgroundAudioSource").Clip!.Name);
        Assert.Equal(["SoundService: no audio clip named 'Missing'"], stage.Fixture.Errors);
    }

    [Fact]
    public void Any_button_of_the_interface_clicks_through_the_interface_group()
    {
        using var stage = new Stage();
        stage.Sound.CreateSceneBackgroundAudioSource();
        // The button is never handed to the service and has no action of its own, so the sound has
        // to come from the service hearing button clicks in general.
        var button = new SceneObject("Close").Add(new Button(null, null));

        button.OnPointerClick(default);

        var source = stage.Source("ButtonAudioSource");
        Assert.True(source.IsPlaying);
        Assert.Same(AudioMixer.Default.Ui, source.Output);
    }

    [Fact]
    public void Reading_the_effects_volume_gives_a_fraction_and_stores_the_level_again_for_effects_and_interface()
    {
        using var stage = new Stage();
        // The two levels start out different, so that it shows when one overwrites the other.
        stage.Preferences.SaveFloat("AudioSettingsSoundFx", -5f);
        stage.Preferences.SaveFloat("AudioSettingsUI", -30f);

        // The range from -60 to 0 decibels maps to 0 to 1, so -5 gives (-5 + 60) / 60 = 0.9167.
        Assert.Equal(55f / 60f, stage.Sound.GetVolumeSound(), 4);

        Assert.Equal(-5f, (float)stage.Preferences.Values["AudioSettingsSoundFx"], 4);
        // Reading has a side effect: the effects level replaces the interface's own -30, both in
        // the preferences and in the mixer.
        Assert.Equal(-5f, (float)stage.Preferences.Values["AudioSettingsUI"], 4);
        AudioMixer.Default.GetFloat("UI", out var ui);
        Assert.Equal(-5f, ui, 4);
    }

    [Fact]
    public void Levels_at_or_below_the_lowest_audible_read_as_zero_and_zero_stores_the_mute_level()
    {
        using var stage = new Stage();
        // One level lies below the floor of -60 and one exactly on it. The formula alone would
        // give -20 / 60 for the first, so the result has to be held at 0.
        stage.Preferences.SaveFloat("AudioSettingsMusic", -80f);
        stage.Preferences.SaveFloat("AudioSettingsSoundFx", -60f);

        Assert.Equal(0f, stage.Sound.GetVolumeMusic());
        Assert.Equal(0f, stage.Sound.GetVolumeSound());
        stage.Sound.SetVolumeMusic(0.5f);

        // Reading the effects volume gave 0 and stored it again as the mute level, so -60 has
        // become -80. Setting the music to 0.5 stores -60 + 0.5 * 60 = -30.
        Assert.Equal(-80f, (float)stage.Preferences.Values["AudioSettingsSoundFx"]);
        Assert.Equal(-30f, (float)stage.Preferences.Values["AudioSettingsMusic"], 4);
    }
}
