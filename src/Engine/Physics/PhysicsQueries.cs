using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>Ray casts, sweeps and overlap tests against the colliders in the world.</summary>
/// <remarks>
/// A layer mask has a bit per layer. Triggers are skipped unless asked for. Results go into the caller's
/// buffers and the filters are made once, so no query allocates. Queries are for the main thread only, but for
/// the ray casts and box overlaps of a <see cref="QueryScratch"/> of a worker's own while the world stands still.
/// Overlaps and the hits of a ray go over what they found in the order its colliders were made, so that a buffer
/// too small for all of them, or two hits at one distance, give the same colliders on every run.
/// </remarks>
public sealed partial class PhysicsWorld
{
    /// <summary>Every layer.</summary>
    public const int AllLayers = -1;

    private DynamicTree.RayCastFilterPre _pre = null!;
    private DynamicTree.SweepCastFilterPre _sweepPre = null!;
    private DynamicTree.SweepCastFilterPost _sweepPost = null!;
    private DynamicTree.RayCastFilterPost _rayPost = null!;
    private readonly SphereShape _querySphere = new(1f);
    private readonly QueryScratch _main = new();
    private CapsuleShape? _queryCapsule;

    private void InitQueries()
    {
        _pre = _main.Accepts;
        _sweepPre = _main.Accepts;
        _rayPost = static _ => true;
        _sweepPost = static _ => true;
    }

    /// <summary>The candidate list, query box and filter of one thread's queries.</summary>
    internal sealed class QueryScratch
    {
        public readonly List<IDynamicTreeProxy> Candidates = new();
        public readonly BoxShape Box = new(1f);
        private int _mask;
        private bool _hitTriggers;
        private Rigidbody? _ignoredBody;
        private Collider? _ignoredCollider;
        private bool _staticOnly;

        public void Filter(int layerMask, bool hitTriggers, Rigidbody? ignoredBody, Collider? ignoredCollider, bool staticOnly = false)
        {
            _mask = layerMask;
            _hitTriggers = hitTriggers;
            _ignoredBody = ignoredBody;
            _ignoredCollider = ignoredCollider;
            _staticOnly = staticOnly;
        }

        public bool Accepts(IDynamicTreeProxy proxy) =>
            proxy is ColliderShape shape && (_mask & (1 << shape.Layer)) != 0 && (_hitTriggers || !shape.IsTrigger) &&
            (_ignoredBody is null || shape.Body != _ignoredBody) && shape.Collider != _ignoredCollider &&
            (!_staticOnly || shape.Body is null);
    }

    /// <summary>Buffers for queries from a worker thread, which must not overlap a step or a change of colliders.</summary>
    internal static QueryScratch NewScratch() => new();

    /// <summary>The first collider along the ray within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, bool hitTriggers = false)
    {
        hit = default;
        if (!Direction(direction, out var dir))
            return false;
        Filter(layerMask, hitTriggers, null, null);
        if (!_jitter.DynamicTree.RayCast(origin, dir, maxDistance, _pre, _rayPost, out var proxy, out var normal, out var lambda))
            return false;
        hit = new RaycastHit(((ColliderShape)proxy!).Collider, origin + dir * lambda, normal, lambda);
        return true;
    }

    /// <summary>Every collider along the ray, nearest first, as many as <paramref name="results"/> holds; returns how many.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, Span<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, bool hitTriggers = false) =>
        RaycastAll(_main, origin, direction, results, maxDistance, layerMask, hitTriggers);

    /// <param name="staticOnly">Whether colliders that move with a body are passed over, so that a buffer of one holds the nearest static one.</param>
    internal int RaycastAll(QueryScratch scratch, Vector3 origin, Vector3 direction, Span<RaycastHit> results, float maxDistance,
        int layerMask, bool hitTriggers, bool staticOnly = false)
    {
        if (!Direction(direction, out var dir) || results.Length == 0)
            return 0;
        scratch.Filter(layerMask, hitTriggers, null, null, staticOnly);
        var candidates = scratch.Candidates;
        candidates.Clear();
        JVector o = origin;
        JVector d = dir;
        if (float.IsFinite(maxDistance))
        {
            // A ray of known length need only hear of what lies about its segment, not of all that stands further along.
            JVector end = origin + dir * maxDistance;
            var segment = new JBoundingBox(JVector.Min(o, end), JVector.Max(o, end));
            Query(candidates, segment);
        }
        else
            Query(candidates, o, d);
        var count = 0;
        for (var i = 0; i < candidates.Count; i++)
        {
            if (candidates[i] is not ColliderShape shape || !scratch.Accepts(shape))
                continue;
            if (!shape.RayCast(o, d, out var normal, out var lambda) || lambda > maxDistance)
                continue;
            var hit = new RaycastHit(shape.Collider, origin + dir * lambda, normal, lambda);
            // Insertion keeps the nearest; a full buffer drops the farthest.
            var at = count;
            while (at > 0 && results[at - 1].Distance > lambda)
                at--;
            if (at >= results.Length)
                continue;
            var last = Math.Min(count, results.Length - 1);
            for (var j = last; j > at; j--)
                results[j] = results[j - 1];
            results[at] = hit;
            count = Math.Min(count + 1, results.Length);
        }
        candidates.Clear();
        return count;
    }

    /// <summary>Sweeps a sphere from <paramref name="origin"/> and reports the first collider it would touch.</summary>
    /// <param name="ignore">A body whose colliders the sweep passes through: the one it starts inside, say.</param>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, bool hitTriggers = false, Rigidbody? ignore = null)
    {
        hit = default;
        if (!Direction(direction, out var dir))
            return false;
        Filter(layerMask, hitTriggers, ignore, null);
        JVector o = origin;
        JVector d = dir;
        if (!_jitter.DynamicTree.SweepCastSphere(radius, o, d, maxDistance, _sweepPre, _sweepPost, out var proxy, out _, out var pointB, out var normal, out var lambda))
            return false;
        hit = new RaycastHit(((ColliderShape)proxy!).Collider, pointB, -(Vector3)normal, lambda);
        return true;
    }

    /// <summary>Sweeps the capsule whose cap centres are <paramref name="point1"/> and <paramref name="point2"/>.</summary>
    public bool CapsuleCast(Vector3 point1, Vector3 point2, float radius, Vector3 direction, out RaycastHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool hitTriggers = false) =>
        CapsuleCast(point1, point2, radius, direction, out hit, maxDistance, layerMask, hitTriggers, null, null);

    internal bool CapsuleCast(Vector3 point1, Vector3 point2, float radius, Vector3 direction, out RaycastHit hit,
        float maxDistance, int layerMask, bool hitTriggers, Rigidbody? ignoredBody, Collider? ignoredCollider)
    {
        hit = default;
        if (!Direction(direction, out var dir))
            return false;
        Filter(layerMask, hitTriggers, ignoredBody, ignoredCollider);
        var axis = point2 - point1;
        var half = axis.Length() * 0.5f;
        JQuaternion orientation = half > 1e-6f ? FromTo(Vector3.UnitY, axis / (2 * half)) : Quaternion.Identity;
        JVector centre = (point1 + point2) * 0.5f;
        JVector d = dir;
        if (!_jitter.DynamicTree.SweepCastCapsule(radius, half, orientation, centre, d, maxDistance, _sweepPre, _sweepPost, out var proxy, out _, out var pointB, out var normal, out var lambda))
            return false;
        hit = new RaycastHit(((ColliderShape)proxy!).Collider, pointB, -(Vector3)normal, lambda);
        return true;
    }

    /// <summary>How far, and which way, to move an upright capsule so that it no longer overlaps what it is inside.</summary>
    /// <remarks>
    /// Sweeps cannot leave a shape they start inside, so a character that a kinematic body walked into, or that was
    /// shoved into a kerb, would stay stuck: this gives the way out, the sum of the shallowest way out of each.
    /// </remarks>
    /// <param name="feet">The bottom of the capsule; it stands along +y.</param>
    public Vector3 PushOut(Vector3 feet, float radius, float height, int layerMask = AllLayers, Rigidbody? ignore = null)
    {
        var length = Math.Max(height - 2 * radius, 0f);
        _queryCapsule ??= new CapsuleShape(radius, length);
        if (_queryCapsule.Radius != radius || _queryCapsule.Length != length)
        {
            _queryCapsule.Radius = radius;
            _queryCapsule.Length = length;
        }
        JVector centre = feet + new Vector3(0, height * 0.5f, 0);
        var box = new JBoundingBox(centre - new JVector(radius, height * 0.5f, radius), centre + new JVector(radius, height * 0.5f, radius));
        Filter(layerMask, false, ignore, null);
        var candidates = _main.Candidates;
        candidates.Clear();
        Query(candidates, box);
        var push = Vector3.Zero;
        JQuaternion upright = JQuaternion.Identity;
        for (var i = 0; i < candidates.Count; i++)
        {
            if (candidates[i] is not ColliderShape shape || !_main.Accepts(shape))
                continue;
            ref var data = ref shape.RigidBody.Data;
            if (!NarrowPhase.Collision(_queryCapsule, shape, upright, data.Orientation, centre, data.Position, out _, out _, out var normal,
                    out var depth) || depth <= 0f)
                continue;
            // The normal points from the capsule into the other shape; out is the other way.
            push -= (Vector3)normal * depth;
        }
        candidates.Clear();
        return push;
    }

    /// <summary>The colliders that overlap the sphere, as many as <paramref name="results"/> holds; returns how many.</summary>
    public int OverlapSphere(Vector3 centre, float radius, Span<Collider> results, int layerMask = AllLayers, bool hitTriggers = false)
    {
        _querySphere.Radius = radius;
        var box = new JBoundingBox(centre - new Vector3(radius), centre + new Vector3(radius));
        return Overlap(_querySphere, Quaternion.Identity, centre, box, results, layerMask, hitTriggers);
    }

    /// <summary>The colliders that overlap the box, given by its centre, half extents and rotation.</summary>
    public int OverlapBox(Vector3 centre, Vector3 halfExtents, Quaternion rotation, Span<Collider> results, int layerMask = AllLayers,
        bool hitTriggers = false) =>
        OverlapBox(_main, centre, halfExtents, rotation, results, layerMask, hitTriggers);

    /// <param name="staticOnly">Whether colliders that move with a body are passed over, so that a buffer of one tells whether any static one overlaps.</param>
    internal int OverlapBox(QueryScratch scratch, Vector3 centre, Vector3 halfExtents, Quaternion rotation, Span<Collider> results,
        int layerMask, bool hitTriggers, bool staticOnly = false)
    {
        scratch.Box.Size = halfExtents * 2;
        JBoundingBox box = default;
        JQuaternion q = rotation;
        JVector c = centre;
        scratch.Box.CalculateBoundingBox(q, c, out box);
        return Overlap(scratch, scratch.Box, rotation, centre, box, results, layerMask, hitTriggers, staticOnly: staticOnly);
    }

    internal int Overlap<T>(T query, Quaternion rotation, Vector3 centre, JBoundingBox box, Span<Collider> results, int layerMask,
        bool hitTriggers, Rigidbody? ignoredBody = null) where T : RigidBodyShape =>
        Overlap(_main, query, rotation, centre, box, results, layerMask, hitTriggers, ignoredBody);

    private int Overlap<T>(QueryScratch scratch, T query, Quaternion rotation, Vector3 centre, JBoundingBox box, Span<Collider> results,
        int layerMask, bool hitTriggers, Rigidbody? ignoredBody = null, bool staticOnly = false) where T : RigidBodyShape
    {
        scratch.Filter(layerMask, hitTriggers, ignoredBody, null, staticOnly);
        var candidates = scratch.Candidates;
        candidates.Clear();
        Query(candidates, box);
        var count = 0;
        JQuaternion q = rotation;
        JVector c = centre;
        for (var i = 0; i < candidates.Count && count < results.Length; i++)
        {
            if (candidates[i] is not ColliderShape shape || !scratch.Accepts(shape))
                continue;
            ref var data = ref shape.RigidBody.Data;
            if (NarrowPhase.Overlap(query, shape, q, data.Orientation, c, data.Position))
                results[count++] = shape.Collider;
        }
        candidates.Clear();
        return count;
    }

    private void Filter(int layerMask, bool hitTriggers, Rigidbody? ignoredBody, Collider? ignoredCollider) =>
        _main.Filter(layerMask, hitTriggers, ignoredBody, ignoredCollider);

    private static bool Direction(Vector3 direction, out Vector3 unit)
    {
        var length = direction.Length();
        unit = length > 1e-12f && float.IsFinite(length) ? direction / length : Vector3.Zero;
        return unit != Vector3.Zero;
    }

    internal static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var cross = Vector3.Cross(from, to);
        var dot = Vector3.Dot(from, to);
        if (dot < -0.999999f)
            return Quaternion.CreateFromAxisAngle(MathF.Abs(from.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ, MathF.PI);
        return Quaternion.Normalize(new Quaternion(cross, 1 + dot));
    }
}
