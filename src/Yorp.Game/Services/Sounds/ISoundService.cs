using Zarvo.Services;
using Zarvo.Services.Audio;

namespace Yorp.Game.Services.Sounds;

/// <summary>The level's music and sounds, and the game's two volume controls over the mixer groups.</summary>
/// <remarks>Volumes are 0 to 1 here; the audio service keeps them in decibels.</remarks>
public interface ISoundService : IProjectService
{
    /// <summary>Makes this level's audio sources from their templates and starts a randomly chosen background track.</summary>
    void CreateSceneBackgroundAudioSource();

    /// <summary>Switches the level's music source to the named clip.</summary>
    void PlayMusic(string clipName);

    /// <summary>Plays the named clip once through the level's source of <paramref name="group"/>: UI or SoundFx.</summary>
    void PlaySound(string clipName, AudioMixerType group);

    float GetVolumeSound();

    float GetVolumeMusic();

    /// <summary>Sets the effects volume; the interface sounds follow it.</summary>
    void SetVolumeSound(float volume);

    void SetVolumeMusic(float volume);
}
