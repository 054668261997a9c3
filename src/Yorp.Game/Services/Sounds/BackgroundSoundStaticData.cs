using Engine.Audio;
using Engine.Resources;

namespace Yorp.Game.Services.Sounds;

/// <summary>The level's music: the tracks to choose from and how the music source plays them.</summary>
[AssetKind("Background")]
public sealed class BackgroundSoundStaticData : SoundStaticData
{
    /// <summary>Tracks by name; each level start picks one at random.</summary>
    public List<AssetRef<AudioClip>> Clips = new();

    /// <summary>0 to 1.</summary>
    public float Volume;

    public float Pitch = 1f;

    public float FadeDuration;

    public float TimeToReplacement;
}
