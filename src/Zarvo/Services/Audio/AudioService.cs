using Engine.Audio;
using Engine.Resources;
using Zarvo.Extensions;
using Zarvo.Services.Preferences;

namespace Zarvo.Services.Audio;

/// <summary>Keeps one volume per mixer group in the preferences, in decibels, and applies it to the mixer.</summary>
/// <remarks>
/// It holds no volume itself: the store and the mixer do. A stored level that is not a number or lies outside
/// mute to full would leave the player deaf or deafened for good, so it is replaced by the group's default.
/// Without a preferences service the volumes still reach the mixer, they are only not kept.
/// </remarks>
public class AudioService : ServiceBase, IAudioService
{
    private readonly string _sourceSettings = "Zarvo/AudioSettings";
    private readonly AudioSettings _settings;
    private IPreferencesService? _preferences;
    private AudioMixer? _mixer;

    public AudioService()
    {
        _settings = _sourceSettings.LoadResources<AudioSettings>() ?? new AudioSettings();
    }

    public AudioSettings Settings => _settings;

    // Resolved on first use rather than when constructed: content registers its mixers at start-up.
    private AudioMixer Mixer => _mixer ??= ResolveMixer();

    public override void Inject() => _preferences = GetService<IPreferencesService>();

    public override void Init()
    {
        foreach (var entry in _settings.MixerData)
            Mixer.SetFloat(entry.Type.ToString(), GetVolume(entry));
    }

    public virtual void ChangeAudio(AudioMixerType type, float volume)
    {
        if (float.IsNaN(volume))
        {
            Warning($"Change audio '{type}' ignored: the volume is not a number", true);
            return;
        }
        var mixer = GetMixerData(type);
        var decibels = volume == 0f
            ? _settings.Mute
            : _settings.MinValue + Math.Clamp(volume, 0f, 1f) * (_settings.MaxValue - _settings.MinValue);
        SaveVolume(mixer, decibels);
        Debug($"Change audio '{mixer.Type}', value '{volume}'", _settings.Debug);
    }

    private float GetVolume(MixerData mixer)
    {
        if (_preferences is null)
            return mixer.Default;
        var key = Key(mixer);
        var stored = _preferences.LoadFloat(key, mixer.Default);
        if (float.IsFinite(stored) && stored >= _settings.Mute && stored <= _settings.MaxValue)
            return stored;
        Warning($"Stored volume '{stored}' under '{key}' is out of range, the default '{mixer.Default}' is used", true);
        _preferences.SaveFloat(key, mixer.Default);
        return mixer.Default;
    }

    private void SaveVolume(MixerData mixer, float volume)
    {
        Mixer.SetFloat(mixer.Type.ToString(), volume);
        _preferences?.SaveFloat(Key(mixer), volume);
    }

    private MixerData GetMixerData(AudioMixerType type)
    {
        foreach (var entry in _settings.MixerData)
            if (entry.Type == type)
                return entry;
        return new MixerData();
    }

    private string Key(MixerData mixer) => _settings.PrefsKey + mixer.Type;

    /// <summary>The named group's mixer from the shared catalog, else a group of that name on the default mixer.</summary>
    private AudioMixer ResolveMixer()
    {
        var name = _settings.Mixer.Name;
        if (string.IsNullOrEmpty(name))
            return AudioMixer.Default;
        if (NamedCatalog<AudioMixerGroup>.Shared.TryGet(name, out var group))
            return group.Mixer;
        if (AudioMixer.Default.Find(name) is not null)
            return AudioMixer.Default;
        Warning($"Audio mixer group '{name}' is not registered, the default mixer is used", true);
        return AudioMixer.Default;
    }
}
