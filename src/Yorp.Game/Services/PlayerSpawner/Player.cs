using Engine.Scenes;
using Zarvo.Infrastructure;

namespace Yorp.Game.Services.PlayerSpawner;

/// <summary>The root component of the player character; its transform is where the player stands.</summary>
/// <remarks>
/// The template sets the hold point toward which a grabbed item is pulled, and the object on which the
/// contact detector of the catch sits.
/// </remarks>
public class Player : MonoZarvo
{
    private readonly Transform? _catchRoot;
    private readonly SceneObject? _contactDetectorSlot;

    public Player()
    {
    }

    public Player(Transform catchRoot, SceneObject contactDetectorSlot)
    {
        _catchRoot = catchRoot;
        _contactDetectorSlot = contactDetectorSlot;
    }

    /// <summary>The hold point of a grabbed item; the player's own transform when the template sets none.</summary>
    public Transform CatchRoot => _catchRoot ?? Transform;

    /// <summary>The player's reach for grab items, on the object the template sets (the player's own when it sets none).</summary>
    public ContactDetector? ContactDetector => (_contactDetectorSlot ?? Owner).Get<ContactDetector>();

    /// <summary>Called by the spawner once, right after the player is instantiated.</summary>
    public Player Construct() => this;
}
