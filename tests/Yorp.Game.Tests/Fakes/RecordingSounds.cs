using Yorp.Game.Services.Sounds;
using Zarvo.Services;
using Zarvo.Services.Audio;

namespace Yorp.Game.Tests.Fakes;

/// <summary>A sound service that only remembers every sound asked for, by clip and group.</summary>
public sealed class RecordingSounds : ServiceBase, ISoundService
{
    public List<(string Clip, AudioMixerType Group)> Played { get; } = new();

    /// <summary>The clips asked for, in order.</summary>
    public IEnumerable<string> Clips => Played.Select(p => p.Clip);

    public void CreateSceneBackgroundAudioSource()
    {
    }

    public void PlayMusic(string clipName)
    {
    }

    public void PlaySound(string clipName, AudioMixerType group) => Played.Add((clipName, group));

    public float GetVolumeSound() => 1f;

    public float GetVolumeMusic() => 1f;

    public void SetVolumeSound(float volume)
    {
    }

    public void SetVolumeMusic(float volume)
    {
    }
}
