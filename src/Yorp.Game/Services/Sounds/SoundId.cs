namespace Yorp.Game.Services.Sounds;

/// <summary>The sound records of the static data.</summary>
public enum SoundId
{
    None = 0,
    Background = 1,
}
