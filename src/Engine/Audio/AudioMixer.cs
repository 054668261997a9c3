namespace Engine.Audio;

/// <summary>A tree of groups under a master, with one exposed volume parameter in decibels per group.</summary>
/// <remarks>A parameter carries its group's name; setting an unknown name changes nothing and says so by its result.</remarks>
public sealed class AudioMixer
{
    public const string MasterName = "Master";
    public const string MusicName = "Music";
    public const string SoundFxName = "SoundFx";
    public const string UiName = "UI";

    private static AudioMixer? _default;
    private readonly List<AudioMixerGroup> _groups = new();
    private readonly Dictionary<string, AudioMixerGroup> _parameters = new(StringComparer.Ordinal);

    public AudioMixer(string name)
    {
        Name = name;
        Master = Create(MasterName, parent: null);
    }

    /// <summary>The game's mixer: music, sound effects and interface sounds, each feeding the master.</summary>
    public static AudioMixer Default => _default ??= CreateStandard("Main");

    public string Name { get; }

    public AudioMixerGroup Master { get; }

    public IReadOnlyList<AudioMixerGroup> Groups => _groups;

    public AudioMixerGroup Music => Find(MusicName) ?? Master;

    public AudioMixerGroup SoundFx => Find(SoundFxName) ?? Master;

    public AudioMixerGroup Ui => Find(UiName) ?? Master;

    /// <summary>A mixer with Master and its three children Music, SoundFx and UI.</summary>
    public static AudioMixer CreateStandard(string name)
    {
        var mixer = new AudioMixer(name);
        mixer.AddGroup(MusicName);
        mixer.AddGroup(SoundFxName);
        mixer.AddGroup(UiName);
        return mixer;
    }

    /// <summary>Adds a group feeding <paramref name="parent"/> (the master when left out), exposing a parameter of its name.</summary>
    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null) => Create(name, parent ?? Master);

    public AudioMixerGroup? Find(string name)
    {
        foreach (var group in _groups)
            if (group.Name == name)
                return group;
        return null;
    }

    /// <summary>Sets an exposed volume, clamped to silence and the loudest boost; false for an unknown name or a non-number.</summary>
    public bool SetFloat(string name, float decibels)
    {
        if (!_parameters.TryGetValue(name, out var group) || !float.IsFinite(decibels))
            return false;
        group.SetVolume(Math.Clamp(decibels, Decibels.Silence, Decibels.Loudest));
        return true;
    }

    public bool GetFloat(string name, out float decibels)
    {
        var found = _parameters.TryGetValue(name, out var group);
        decibels = found ? group!.Volume : 0f;
        return found;
    }

    public override string ToString() => Name;

    private AudioMixerGroup Create(string name, AudioMixerGroup? parent)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (Find(name) is not null)
            throw new InvalidOperationException($"Mixer '{Name}' already has a group named '{name}'");
        if (parent is not null && parent.Mixer != this)
            throw new ArgumentException("A group feeds a group of its own mixer", nameof(parent));
        var group = new AudioMixerGroup(this, name, parent);
        _groups.Add(group);
        _parameters[name] = group;
        return group;
    }
}
