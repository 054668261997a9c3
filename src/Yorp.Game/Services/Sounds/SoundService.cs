using Engine;
using Engine.Audio;
using Engine.Resources;
using Engine.Scenes;
using Engine.UI;
using Yorp.Game.Services.StaticData;
using Zarvo.Services;
using Zarvo.Services.Audio;
using Zarvo.Services.Factory;
using Zarvo.Services.Preferences;

namespace Yorp.Game.Services.Sounds;

/// <summary>Creates each level's audio sources, plays its music and sounds, and turns volumes between fractions and decibels.</summary>
/// <remarks>
/// The sources go with the level's scene; a new level start makes new ones. Which mixer group a source feeds and
/// whether it loops come from its template, so the game's content decides the routing.
/// </remarks>
public sealed class SoundService : ServiceBase, ISoundService
{
    private IStaticDataService? _staticData;
    private IAudioService? _audioService;
    private IPreferencesService? _preferences;
    private IFactoryService? _factory;
    private SoundSettings? _settings;
    private readonly List<AudioSource> _audioSources = new();
    private AudioSource? _music;
    private AudioSource? _button;
    private AudioSource? _shot;

    public override void Inject()
    {
        _staticData = GetService<IStaticDataService>();
        _audioService = GetService<IAudioService>();
        _preferences = GetService<IPreferencesService>();
        _factory = GetService<IFactoryService>();
    }

    public override void Init()
    {
        _settings = _staticData?.Sound;
        Button.AnyClicked += PlayClick;
    }

    public override void Destroy() => Button.AnyClicked -= PlayClick;

    /// <summary>Every button of the interface clicks through the UI group, so the effects volume governs it.</summary>
    private void PlayClick(Button button) => PlaySound(ClickClip, AudioMixerType.UI);

    private const string ClickClip = "Click";

    public void CreateSceneBackgroundAudioSource()
    {
        if (_factory is null || _settings?.AudioSourcesHolder.Resolve() is not { } holderTemplate)
        {
            Error("SoundService: no audio sources holder to create the level's sources under", true);
            return;
        }
        // The sources of a level go with it; holding on to them would keep every old level's holder for the whole run.
        _audioSources.RemoveAll(static source => source.IsDestroyed);
        var holder = _factory.Instantiate(holderTemplate).Transform;
        _button = CreateSource(_settings.ButtonAudioSource, holder);
        _shot = CreateSource(_settings.ShotAudioSource, holder);
        _music = CreateSource(_settings.BackgroundAudioSource, holder);
        if (_music is null)
            return;
        var record = _staticData?.GetStaticData(SoundId.Background) as BackgroundSoundStaticData;
        PlayBackground(record, _music);
    }

    public void PlayMusic(string clipName)
    {
        if (!_music.IsAlive() || FindClip(clipName) is not { } clip)
            return;
        _music!.Clip = clip;
        _music.Play();
    }

    public void PlaySound(string clipName, AudioMixerType group)
    {
        var source = group switch
        {
            AudioMixerType.UI => _button,
            AudioMixerType.SoundFx => _shot,
            _ => null,
        };
        if (!source.IsAlive())
        {
            Error($"SoundService: no '{group}' source in this level to play '{clipName}'", true);
            return;
        }
        if (FindClip(clipName) is { } clip)
            source!.PlayOneShot(clip);
    }

    public float GetVolumeSound()
    {
        var volume = GetVolume(AudioMixerType.SoundFx);
        SetVolumeSound(volume);
        return volume;
    }

    public float GetVolumeMusic()
    {
        var volume = GetVolume(AudioMixerType.Music);
        SetVolumeMusic(volume);
        return volume;
    }

    public void SetVolumeSound(float volume)
    {
        _audioService?.ChangeAudio(AudioMixerType.SoundFx, volume);
        _audioService?.ChangeAudio(AudioMixerType.UI, volume);
    }

    public void SetVolumeMusic(float volume) => _audioService?.ChangeAudio(AudioMixerType.Music, volume);

    private AudioSource? CreateSource(AssetRef<SceneObject> template, Transform holder)
    {
        if (template.Resolve() is not { } found)
            return null;
        var source = _factory!.Instantiate(found, holder).Get<AudioSource>();
        if (source is not null)
            _audioSources.Add(source);
        return source;
    }

    private void PlayBackground(BackgroundSoundStaticData? record, AudioSource? source)
    {
        if (record is null || source is null)
        {
            Error($"SoundService: UnitSoundData or AudioSource is null. UnitSoundData: {record}, AudioSource: {source?.Name}", true);
            return;
        }
        // With no track there is nothing to choose; the level stays quiet rather than failing its start.
        if (record.Clips.Count == 0)
        {
            Error("SoundService: the background record lists no clips", true);
            return;
        }
        var index = World.Current?.Random.Range(0, record.Clips.Count) ?? 0;
        source.Volume = record.Volume;
        source.Pitch = record.Pitch;
        source.Clip = FindClip(record.Clips[index].Name ?? string.Empty);
        source.Play();
    }

    private AudioClip? FindClip(string clipName)
    {
        if (NamedCatalog<AudioClip>.Shared.TryGet(clipName, out var clip))
            return clip;
        Error($"SoundService: no audio clip named '{clipName}'", true);
        return null;
    }

    /// <summary>The stored level of a group as a fraction of the audible range, clamped to 0..1.</summary>
    private float GetVolume(AudioMixerType type)
    {
        var settings = _audioService?.Settings ?? new AudioSettings();
        var entry = settings.MixerData.FirstOrDefault(m => m.Type == type) ?? new MixerData(AudioMixerType.Master, 0f);
        var decibels = _preferences?.LoadFloat(settings.PrefsKey + type, entry.Default) ?? entry.Default;
        var range = settings.MaxValue - settings.MinValue;
        return range <= 0f ? 0f : Math.Clamp((decibels - settings.MinValue) / range, 0f, 1f);
    }
}
