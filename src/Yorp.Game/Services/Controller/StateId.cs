namespace Yorp.Game.Services.Controller;

/// <summary>The character's movement states, as the input settings store them, by number.</summary>
/// <remarks>
/// The animal package owns its states; these mirror its names and numbers, so the settings need no change when the
/// controller hands them on. Only jump, fly and sprint are activated by input; <see cref="Ground"/> (0) counts as none.
/// </remarks>
public enum StateId
{
    Ground = 0,
    Sprint = 1,
    Jump = 2,
    Fall = 3,
    TakeOff = 4,
    Fly = 5,
    Land = 6,
}
