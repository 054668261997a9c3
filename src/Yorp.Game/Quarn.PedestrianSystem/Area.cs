using System.Numerics;
using Zarvo.Extensions;

namespace Quarn.PedestrianSystem;

/// <summary>A circle on the ground, given by its centre and radius.</summary>
[Serializable]
public struct Area
{
    public Vector3Data? Center;
    public float Radius;

    public Area(Vector3 center, float radius)
    {
        Center = new Vector3Data { X = center.X, Y = center.Y, Z = center.Z };
        Radius = radius;
    }

    /// <summary>A copy of <paramref name="other"/>; the squared radius is worked out anew from the radius.</summary>
    public Area(Area other)
        : this(other.CenterPosition, other.Radius)
    {
    }

    public readonly float SqrRadius => Radius * Radius;

    public readonly Vector3 CenterPosition => Center is { } c ? new(c.X, c.Y, c.Z) : Vector3.Zero;

    /// <summary>Whether <paramref name="position"/> lies inside the circle, seen from above; an area of no radius holds nothing.</summary>
    public readonly bool Contains(Vector3 position)
    {
        if (Radius <= 0)
            return false;
        var centre = CenterPosition;
        var dx = position.X - centre.X;
        var dz = position.Z - centre.Z;
        return dx * dx + dz * dz < SqrRadius;
    }
}
