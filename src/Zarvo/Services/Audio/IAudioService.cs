namespace Zarvo.Services.Audio;

/// <summary>The player's volume per mixer group: applied at start-up, changed as a fraction, kept in the preferences.</summary>
public interface IAudioService : IZarvoService, IProjectService, IService
{
    /// <summary>The loaded settings, read by whoever turns stored decibels back into fractions.</summary>
    AudioSettings Settings { get; }

    /// <summary>Sets and saves a group's volume from a fraction: 0 mutes, anything above maps linearly in decibels.</summary>
    void ChangeAudio(AudioMixerType type, float volume);
}
