using Engine.Audio;
using Engine.Resources;

namespace Zarvo.Services.Audio;

/// <summary>Settings of the audio service: the mixer, the key prefix, the decibel range and each group's default.</summary>
public sealed class AudioSettings : IZarvoSettings
{
    public bool Debug;
    public string PrefsKey = "AudioSettings";

    /// <summary>Any group of the mixer to drive, by name; empty means the engine's default mixer.</summary>
    public AssetRef<AudioMixerGroup> Mixer;

    /// <summary>Decibels for a volume of exactly 0.</summary>
    public float Mute = -80f;

    /// <summary>Decibels for the smallest volume above 0.</summary>
    public float MinValue = -60f;

    /// <summary>Decibels for volume 1.</summary>
    public float MaxValue = 0f;

    public MixerData[] MixerData =
    [
        new(AudioMixerType.Master, 0f),
        new(AudioMixerType.Music, -10f),
        new(AudioMixerType.SoundFx, -5f),
        new(AudioMixerType.UI, -5f),
    ];
}
