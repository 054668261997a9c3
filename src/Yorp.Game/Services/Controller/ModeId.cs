namespace Yorp.Game.Services.Controller;

/// <summary>The character's one-off actions, such as the spit and the dung drop.</summary>
/// <remarks>The animal package owns its modes; these ids stand for them until it names its own, and the controller maps them.</remarks>
public enum ModeId
{
    None = 0,
    SpitShot = 1,
    DungShot = 2,
}
