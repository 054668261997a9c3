using System.Numerics;

namespace Yorp.Content.City;

/// <summary>A place to stand and a way to face: a spawn point on the plaza, a car in its kerbside lane.</summary>
public readonly record struct Spot(Vector3 Position, Vector3 Forward)
{
    /// <summary>The turn about y from +z to <see cref="Forward"/>, in radians, as a rotation wants it.</summary>
    public float Yaw => MathF.Atan2(Forward.X, Forward.Z);
}
