namespace Yorp.Game.Services.Controller;

/// <summary>The character states that input can switch on; saved in the input settings as their numbers.</summary>
/// <remarks>The animal package owns its states; these ids stand for them until it names its own, and the controller maps them.</remarks>
public enum StateId
{
    None = 0,
    Jump = 1,
    Fly = 2,
}
