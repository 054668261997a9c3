using System.Numerics;

namespace Engine.Navigation;

/// <summary>Questions about places on the grid: the nearest walkable cell to a point, and whether a straight walk between two points stays on walkable ground.</summary>
public sealed partial class NavGrid
{
    /// <summary>
    /// The walkable cell nearest the point across the ground, in <paramref name="region"/> (any region when 0),
    /// no farther than <paramref name="maxDistance"/>. A point off the grid starts from the nearest edge cell.
    /// </summary>
    /// <remarks>Searches square rings outward and stops once a ring lies wholly beyond the best distance found.</remarks>
    public bool TryNearestWalkable(Vector3 point, int region, float maxDistance, out int nearest)
    {
        var px = (point.X - Origin.X) / CellSize;
        var pz = (point.Z - Origin.Y) / CellSize;
        var cx = Math.Clamp((int)MathF.Floor(px), 0, Width - 1);
        var cz = Math.Clamp((int)MathF.Floor(pz), 0, Depth - 1);
        var reach = maxDistance / CellSize;
        var maxRing = (int)MathF.Min(MathF.Ceiling(reach) + 1, Math.Max(Width, Depth));
        nearest = -1;
        var best = float.PositiveInfinity;
        for (var ring = 0; ring <= maxRing; ring++)
        {
            // Every cell of this ring lies at least ring - 1 cells from the point's own cell.
            if ((ring - 1) * (ring - 1) > best)
                break;
            for (var dz = -ring; dz <= ring; dz++)
            {
                var z = cz + dz;
                if (z < 0 || z >= Depth)
                    continue;
                var edge = dz == -ring || dz == ring;
                for (var dx = -ring; dx <= ring; dx += edge ? 1 : 2 * ring)
                {
                    var x = cx + dx;
                    if (x >= 0 && x < Width)
                        Consider(Cell(x, z), px, pz, region, ref nearest, ref best);
                    if (ring == 0)
                        break;
                }
            }
        }
        return nearest >= 0 && best <= reach * reach;
    }

    private void Consider(int cell, float px, float pz, int region, ref int nearest, ref float best)
    {
        if (!_walkable[cell] || (region != 0 && _region[cell] != region))
            return;
        var dx = X(cell) + 0.5f - px;
        var dz = Z(cell) + 0.5f - pz;
        var d = dx * dx + dz * dz;
        if (d < best)
        {
            best = d;
            nearest = cell;
        }
    }

    /// <summary>Whether walking straight from <paramref name="from"/> to <paramref name="to"/> crosses only joined walkable cells.</summary>
    /// <remarks>
    /// Steps through every cell the line touches, one axis at a time, so a line that slips between two
    /// blocked cells at their shared corner is refused. Blocked cells already keep a walker's radius off
    /// obstacles, so the line itself may run along their edge.
    /// </remarks>
    public bool HasLineOfSight(Vector3 from, Vector3 to)
    {
        if (!TryCell(from, out var cell) || !TryCell(to, out var last) || !_walkable[cell])
            return false;
        var x0 = (from.X - Origin.X) / CellSize;
        var z0 = (from.Z - Origin.Y) / CellSize;
        var dx = (to.X - from.X) / CellSize;
        var dz = (to.Z - from.Z) / CellSize;
        var x = X(cell);
        var z = Z(cell);
        var stepX = dx > 0 ? 1 : -1;
        var stepZ = dz > 0 ? 1 : -1;
        var deltaX = dx != 0 ? MathF.Abs(1 / dx) : float.PositiveInfinity;
        var deltaZ = dz != 0 ? MathF.Abs(1 / dz) : float.PositiveInfinity;
        var nextX = dx != 0 ? (dx > 0 ? x + 1 - x0 : x0 - x) * deltaX : float.PositiveInfinity;
        var nextZ = dz != 0 ? (dz > 0 ? z + 1 - z0 : z0 - z) * deltaZ : float.PositiveInfinity;
        var guard = Math.Abs(X(last) - x) + Math.Abs(Z(last) - z);
        while (cell != last && guard-- >= 0)
        {
            int next;
            if (nextX < nextZ)
            {
                x += stepX;
                nextX += deltaX;
                next = cell + stepX;
            }
            else
            {
                z += stepZ;
                nextZ += deltaZ;
                next = cell + stepZ * Width;
            }
            if (x < 0 || z < 0 || x >= Width || z >= Depth || !Joins(cell, next))
                return false;
            cell = next;
        }
        return cell == last;
    }
}
