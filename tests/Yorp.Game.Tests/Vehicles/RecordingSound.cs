/*
 * Stands in for the sound service in tests: PlaySound appends the clip name to Played in call
 * order, repeats included, and drops the group, while both volumes read 1 whatever was set.
 */
using Yorp.Game.Services.Sounds;
using Zarvo.Services;
using Zarvo.Services.Audio;

namespace Yorp.Game.Tests.Vehicles;

/// <summary>A sound service that only notes which effects were asked for.</summary>
internal sealed class RecordingSound : ServiceBase, ISoundService
{
    public List<string> Played { get; } = new();

    public void CreateSceneBackgroundAudioSource() { }

    public void PlayMusic(string clipName) { }

    public void PlaySound(string clipName, AudioMixerType group) => Played.Add(clipName);

    public float GetVolumeSound() => 1f;

    public float GetVolumeMusic() => 1f;

    public void SetVolumeSound(float volume) { }

    public void SetVolumeMusic(float volume) { }
}
