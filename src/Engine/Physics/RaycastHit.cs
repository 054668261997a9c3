using System.Numerics;

namespace Engine.Physics;

/// <summary>Where a ray or a swept shape first met a collider.</summary>
/// <remarks>For a sweep, <see cref="Point"/> is the touching point and <see cref="Distance"/> how far the shape travelled.</remarks>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}
