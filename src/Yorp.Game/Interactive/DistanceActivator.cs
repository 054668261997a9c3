using Engine.Scenes;

namespace Yorp.Game.Interactive;

/// <summary>Marks an object as one to switch on within a distance of the player; nothing reads it yet.</summary>
public sealed class DistanceActivator(bool activate, float distance) : Behaviour
{
    public bool Activate { get; } = activate;

    public float Distance { get; } = distance;
}
