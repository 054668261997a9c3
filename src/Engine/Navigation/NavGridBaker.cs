using System.Numerics;
using Engine.Physics;

namespace Engine.Navigation;

/// <summary>Bakes a <see cref="NavGrid"/> from a physics world's static colliders over a rectangle of ground.</summary>
/// <remarks>
/// For each cell a ray goes down through the ground band and takes the first static collider it meets as
/// ground; the cell is walkable when that ground lies inside the band and a walker's body standing on it,
/// from a step above its feet to the top of its head, overlaps no static collider. Bodies (cars, crates,
/// people) are left out: they move, and walkers steer round them as they go.
/// </remarks>
public static class NavGridBaker
{
    /// <summary>Enough room for the bodies a ray may pass before it reaches static ground.</summary>
    private const int HitRoom = 16;

    public static NavGrid Bake(PhysicsWorld physics, Vector2 min, Vector2 max, NavGridSettings? settings = null)
    {
        ArgumentNullException.ThrowIfNull(physics);
        var s = settings ?? new NavGridSettings();
        var width = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / s.CellSize));
        var depth = Math.Max(1, (int)MathF.Ceiling((max.Y - min.Y) / s.CellSize));
        var grid = new NavGrid(min, width, depth, s.CellSize, s.StepHeight);
        var hits = new RaycastHit[HitRoom];
        var overlaps = new Collider[HitRoom];
        // The body is a box as wide as the walker, from just over a step to its head; a box keeps the bake
        // to one query a cell, and its corners only make the walker a little more careful.
        var bodyHalf = new Vector3(s.AgentRadius, (s.AgentHeight - s.StepHeight) / 2, s.AgentRadius);
        var top = s.GroundMax + s.AgentHeight;
        var drop = top - s.GroundMin;
        for (var cell = 0; cell < grid.CellCount; cell++)
        {
            var centre = grid.Centre(cell);
            if (!Ground(physics, new Vector3(centre.X, top, centre.Z), drop, s.LayerMask, hits, out var ground) ||
                ground > s.GroundMax || ground < s.GroundMin)
                continue;
            var body = new Vector3(centre.X, ground + s.StepHeight + bodyHalf.Y, centre.Z);
            if (!Blocked(physics, body, bodyHalf, s.LayerMask, overlaps))
                grid.Set(cell, walkable: true, ground);
        }
        grid.FindRegions();
        return grid;
    }

    /// <summary>The height of the first static collider under the ray's origin.</summary>
    private static bool Ground(PhysicsWorld physics, Vector3 origin, float drop, int mask, Span<RaycastHit> hits, out float height)
    {
        var count = physics.RaycastAll(origin, -Vector3.UnitY, hits, drop, mask);
        for (var i = 0; i < count; i++)
            if (hits[i].Collider.AttachedRigidbody is null)
            {
                height = hits[i].Point.Y;
                return true;
            }
        height = 0;
        return false;
    }

    private static bool Blocked(PhysicsWorld physics, Vector3 centre, Vector3 half, int mask, Collider[] overlaps)
    {
        var count = physics.OverlapBox(centre, half, Quaternion.Identity, overlaps, mask);
        for (var i = 0; i < count; i++)
            if (overlaps[i].AttachedRigidbody is null)
                return true;
        return false;
    }
}
