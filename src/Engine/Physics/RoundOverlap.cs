using System.Numerics;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>The overlap of two spheres, or of a sphere and a capsule, in closed form.</summary>
/// <remarks>
/// A crowd's sensors are spheres and its people capsules, and a dense crowd asks for thousands of these a step;
/// the general convex search gives the same answer at many times the cost. Anything else is left to it.
/// </remarks>
internal static class RoundOverlap
{
    /// <summary>True when both shapes are round, with the answer in <paramref name="overlaps"/>.</summary>
    public static bool TryTest(ColliderShape a, ColliderShape b, out bool overlaps)
    {
        switch (a.Round, b.Round)
        {
            case (RoundKind.Sphere, RoundKind.Sphere):
                var reach = a.Radius + b.Radius;
                overlaps = Vector3.DistanceSquared(Centre(a), Centre(b)) < reach * reach;
                return true;
            case (RoundKind.Sphere, RoundKind.Capsule):
                overlaps = SphereCapsule(Centre(a), a.Radius, b);
                return true;
            case (RoundKind.Capsule, RoundKind.Sphere):
                overlaps = SphereCapsule(Centre(b), b.Radius, a);
                return true;
            default:
                overlaps = false;
                return false;
        }
    }

    private static bool SphereCapsule(Vector3 centre, float radius, ColliderShape capsule)
    {
        ref var body = ref capsule.RigidBody.Data;
        var mid = Centre(capsule);
        var axis = (Vector3)JVector.Transform(JVector.Transform(JVector.UnitY, capsule.Transformation), body.Orientation);
        var along = Math.Clamp(Vector3.Dot(centre - mid, axis), -capsule.HalfLength, capsule.HalfLength);
        var reach = radius + capsule.Radius;
        return Vector3.DistanceSquared(centre, mid + axis * along) < reach * reach;
    }

    private static Vector3 Centre(ColliderShape shape)
    {
        ref var body = ref shape.RigidBody.Data;
        return (Vector3)(body.Position + JVector.Transform(shape.Translation, body.Orientation));
    }
}
