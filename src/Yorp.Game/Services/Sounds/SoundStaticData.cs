namespace Yorp.Game.Services.Sounds;

/// <summary>A sound record, keyed by its id; each kind of sound has its own subclass.</summary>
public class SoundStaticData
{
    public SoundId SoundId;
}
