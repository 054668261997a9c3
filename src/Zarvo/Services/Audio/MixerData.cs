namespace Zarvo.Services.Audio;

/// <summary>A mixer group and its volume in decibels while the player has set none.</summary>
public sealed class MixerData
{
    public AudioMixerType Type;
    public float Default;

    public MixerData()
    {
    }

    public MixerData(AudioMixerType type, float @default)
    {
        Type = type;
        Default = @default;
    }
}
