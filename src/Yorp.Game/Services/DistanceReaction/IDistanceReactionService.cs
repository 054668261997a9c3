using Zarvo.Services;

namespace Yorp.Game.Services.DistanceReaction;

/// <summary>Says when the player comes within a set distance of a registered target, and when the player leaves it.</summary>
public interface IDistanceReactionService : ISceneService
{
    /// <summary>Raised with true when the player comes near a target and with false when the player leaves; every
    /// subscriber hears every target.</summary>
    event Action<bool, IDistanceReaction>? OnEnableAirPointerVFX;

    /// <summary>Starts measuring; a target already measured keeps its state.</summary>
    void RegisterTargets(IDistanceReaction target);

    void RemoveTargets(IDistanceReaction target);
}
