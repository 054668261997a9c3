namespace Yorp.Game.Services.Controller;

/// <summary>The character's short timed actions, which the skills activate.</summary>
/// <remarks>The animal package owns its modes; these mirror its names and numbers, which settings store.</remarks>
public enum ModeId
{
    None = 0,
    SpitShot = 1,
    DungShot = 2,
    Catch = 3,
}
