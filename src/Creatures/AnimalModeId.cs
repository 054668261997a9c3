namespace Creatures;

/// <summary>The animal's short timed actions, which the game's skills activate.</summary>
/// <remarks>Values are fixed because settings store them.</remarks>
public enum AnimalModeId
{
    None = 0,
    SpitShot = 1,
    DungShot = 2,
    Catch = 3,
}
