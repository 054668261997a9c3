using System.Numerics;
using Engine.Physics;

namespace Engine.Navigation;

/// <summary>Bakes a <see cref="NavGrid"/> from a physics world's static colliders over a rectangle of ground.</summary>
/// <remarks>
/// For each cell a ray goes down through the ground band and takes the first static collider it meets as
/// ground; the cell is walkable when that ground lies inside the band and a walker's body standing on it,
/// from a step above its feet to the top of its head, overlaps no static collider. Bodies (cars, crates,
/// people) are left out: they move, and walkers steer round them as they go.
/// Each cell is worked out on its own, so rows are baked side by side on the worker threads, each with query
/// buffers of its own; nothing else may touch the world meanwhile, and the grid is the same cell for cell.
/// A level bakes from <see cref="PhysicsWorld.CopyStatics"/>, which nothing else touches at all, so that the
/// bake can go on beside its first frames.
/// </remarks>
public static class NavGridBaker
{
    /// <param name="threads">How many threads may bake rows at once; by default as many as the pool gives.</param>
    public static NavGrid Bake(PhysicsWorld physics, Vector2 min, Vector2 max, NavGridSettings? settings = null, int threads = -1)
    {
        ArgumentNullException.ThrowIfNull(physics);
        var s = settings ?? new NavGridSettings();
        var width = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / s.CellSize));
        var depth = Math.Max(1, (int)MathF.Ceiling((max.Y - min.Y) / s.CellSize));
        var grid = new NavGrid(min, width, depth, s.CellSize, s.StepHeight);
        // The body is a box as wide as the walker, from just over a step to its head; a box keeps the bake
        // to one query a cell, and its corners only make the walker a little more careful.
        var bodyHalf = new Vector3(s.AgentRadius, (s.AgentHeight - s.StepHeight) / 2, s.AgentRadius);
        var top = s.GroundMax + s.AgentHeight;
        var drop = top - s.GroundMin;
        Parallel.For(0, depth, new ParallelOptions { MaxDegreeOfParallelism = threads }, () => new Worker(), (row, _, worker) =>
        {
            for (var cell = row * width; cell < (row + 1) * width; cell++)
            {
                var centre = grid.Centre(cell);
                if (!Ground(physics, worker, new Vector3(centre.X, top, centre.Z), drop, s.LayerMask, out var ground) ||
                    ground > s.GroundMax || ground < s.GroundMin)
                    continue;
                var body = new Vector3(centre.X, ground + s.StepHeight + bodyHalf.Y, centre.Z);
                if (!Blocked(physics, worker, body, bodyHalf, s.LayerMask))
                    grid.Set(cell, walkable: true, ground);
            }
            return worker;
        }, _ => { });
        grid.FindRegions();
        return grid;
    }

    /// <summary>One thread's query buffers: the nearest static hit, or the first static overlap, is all a cell needs.</summary>
    private sealed class Worker
    {
        public readonly PhysicsWorld.QueryScratch Scratch = PhysicsWorld.NewScratch();
        public readonly RaycastHit[] Hit = new RaycastHit[1];
        public readonly Collider[] Overlap = new Collider[1];
    }

    /// <summary>The height of the first static collider under the ray's origin.</summary>
    private static bool Ground(PhysicsWorld physics, Worker worker, Vector3 origin, float drop, int mask, out float height)
    {
        var found = physics.RaycastAll(worker.Scratch, origin, -Vector3.UnitY, worker.Hit, drop, mask, hitTriggers: false, staticOnly: true) > 0;
        height = found ? worker.Hit[0].Point.Y : 0;
        return found;
    }

    private static bool Blocked(PhysicsWorld physics, Worker worker, Vector3 centre, Vector3 half, int mask) =>
        physics.OverlapBox(worker.Scratch, centre, half, Quaternion.Identity, worker.Overlap, mask, hitTriggers: false, staticOnly: true) > 0;
}
