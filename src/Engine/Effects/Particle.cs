using System.Numerics;

namespace Engine.Effects;

/// <summary>One live particle: where it is and how it moves, its age, and what was picked for it at birth.</summary>
/// <remarks>Positions are in the world or in the effect object's axes, as its emitter's space says.</remarks>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;

    /// <summary>Turning axis of a tumbling particle; unused by ones that face the camera.</summary>
    public Vector3 Axis;

    /// <summary>Degrees turned so far, and per second.</summary>
    public float Angle;
    public float SpinRate;

    /// <summary>Brightness picked at birth, around 1.</summary>
    public float Shade;

    /// <summary>How far through its life it is, 0 at birth and 1 at death.</summary>
    public readonly float Life => Lifetime > 0 ? Math.Min(Age / Lifetime, 1f) : 1f;
}
