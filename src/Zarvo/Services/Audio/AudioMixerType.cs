namespace Zarvo.Services.Audio;

/// <summary>The mixer groups whose volume the player sets; each name is also the group's exposed parameter and key suffix.</summary>
public enum AudioMixerType
{
    Master = 0,
    Music = 1,
    SoundFx = 2,
    UI = 3,
}
