using System.Numerics;
using Jitter2.Collision.Shapes;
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
        overlaps = false;
        if (a.OriginalShape is SphereShape sa)
        {
            var ca = Centre(a);
            if (b.OriginalShape is SphereShape sb)
            {
                var reach = sa.Radius + sb.Radius;
                overlaps = Vector3.DistanceSquared(ca, Centre(b)) < reach * reach;
                return true;
            }
            if (b.OriginalShape is CapsuleShape cb)
            {
                overlaps = SphereCapsule(ca, sa.Radius, b, cb);
                return true;
            }
            return false;
        }
        if (a.OriginalShape is CapsuleShape ca2 && b.OriginalShape is SphereShape sb2)
        {
            overlaps = SphereCapsule(Centre(b), sb2.Radius, a, ca2);
            return true;
        }
        return false;
    }

    private static bool SphereCapsule(Vector3 centre, float radius, ColliderShape capsuleShape, CapsuleShape capsule)
    {
        ref var body = ref capsuleShape.RigidBody.Data;
        var mid = Centre(capsuleShape);
        var axis = (Vector3)JVector.Transform(JVector.Transform(JVector.UnitY, capsuleShape.Transformation), body.Orientation);
        var half = capsule.Length / 2;
        var along = Math.Clamp(Vector3.Dot(centre - mid, axis), -half, half);
        var reach = radius + capsule.Radius;
        return Vector3.DistanceSquared(centre, mid + axis * along) < reach * reach;
    }

    private static Vector3 Centre(ColliderShape shape)
    {
        ref var body = ref shape.RigidBody.Data;
        return (Vector3)(body.Position + JVector.Transform(shape.Translation, body.Orientation));
    }
}
