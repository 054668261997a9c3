using Engine.Scenes;

namespace Yorp.Game.Services.DistanceReaction;

/// <summary>A level object told when the player comes near it and leaves again.</summary>
public interface IDistanceReaction
{
    TargetId Id { get; }

    /// <summary>The point the player's distance is measured from.</summary>
    Transform Transform { get; }

    bool Enabled { get; }
}
