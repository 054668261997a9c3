namespace Creatures;

/// <summary>The animal's movement states; the game names them in its input settings.</summary>
/// <remarks>Only <see cref="Jump"/>, <see cref="Fly"/> and <see cref="Sprint"/> are activated by input; the rest
/// follow from what the body touches. Values are fixed because settings store them.</remarks>
public enum AnimalStateId
{
    /// <summary>Standing or walking on the ground.</summary>
    Ground = 0,
    Sprint = 1,
    Jump = 2,
    Fall = 3,
    TakeOff = 4,
    Fly = 5,
    Land = 6,
}
