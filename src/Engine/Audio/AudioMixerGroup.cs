namespace Engine.Audio;

/// <summary>A bus of a mixer: sources routed to it are scaled by its volume and by every parent's.</summary>
public sealed class AudioMixerGroup
{
    private float _gain = 1f;

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
    }

    public AudioMixer Mixer { get; }

    public string Name { get; }

    /// <summary>The group this one feeds; null for the master.</summary>
    public AudioMixerGroup? Parent { get; }

    /// <summary>This group's own volume in decibels, 0 by default.</summary>
    public float Volume { get; private set; }

    /// <summary>The amplitude factor a sample routed here gets on its way out, parents included.</summary>
    public float EffectiveGain
    {
        get
        {
            var gain = _gain;
            for (var group = Parent; group is not null; group = group.Parent)
                gain *= group._gain;
            return gain;
        }
    }

    internal void SetVolume(float decibels)
    {
        Volume = decibels;
        // Kept as a gain so that rendering pays for no power function.
        _gain = Decibels.ToGain(decibels);
    }

    public override string ToString() => Mixer.Name + "/" + Name;
}
