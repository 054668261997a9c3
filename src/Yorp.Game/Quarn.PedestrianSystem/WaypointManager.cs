using System.Numerics;
using Engine.Scenes;

namespace Quarn.PedestrianSystem;

/// <summary>The level's graph of waypoints as the simulation walks it: places, neighbours, which links cross a road, and the left-out ones.</summary>
/// <remarks>
/// Index 0 is never walked: the game's code takes only indexes from 1 up as waypoints, so the first entry is a
/// placeholder with no neighbours. A level puts one of these on a scene object for the simulation to find.
/// </remarks>
public sealed class WaypointManager : Component
{
    private readonly Vector3[] _positions;
    private readonly int[][] _neighbours;
    private readonly bool[][] _crossings;
    private readonly WaypointRole[] _roles;
    private readonly int[] _priorities;
    private readonly bool[] _disabled;

    public WaypointManager(Vector3[] positions, int[][] neighbours, bool[][] crossings, WaypointRole[] roles, int[] priorities)
    {
        ArgumentNullException.ThrowIfNull(positions);
        if (neighbours.Length != positions.Length || crossings.Length != positions.Length || roles.Length != positions.Length ||
            priorities.Length != positions.Length)
            throw new ArgumentException("Every waypoint needs its neighbours, crossings, role and priority");
        _positions = positions;
        _neighbours = neighbours;
        _crossings = crossings;
        _roles = roles;
        _priorities = priorities;
        _disabled = new bool[positions.Length];
        if (positions.Length > 0)
            _disabled[0] = true;
    }

    public int Count => _positions.Length;

    public Vector3 Position(int index) => _positions[index];

    public ReadOnlySpan<int> Neighbours(int index) => _neighbours[index];

    /// <summary>Whether the way from <paramref name="from"/> to its <paramref name="slot"/>th neighbour goes onto or off a crossing.</summary>
    public bool IsCrossing(int from, int slot) => _crossings[from][slot];

    public bool Crosses(int from, int to)
    {
        var neighbours = _neighbours[from];
        for (var i = 0; i < neighbours.Length; i++)
            if (neighbours[i] == to)
                return _crossings[from][i];
        return false;
    }

    public WaypointRole Role(int index) => _roles[index];

    public int Priority(int index) => _priorities[index];

    /// <summary>A real waypoint that is not left out.</summary>
    public bool IsUsable(int index) => index >= 1 && index < _positions.Length && !_disabled[index] && _roles[index] != WaypointRole.Unused;

    /// <summary>Leaves out the waypoints inside <paramref name="area"/>, and lets back in those outside it.</summary>
    public void Disable(Area? area)
    {
        for (var i = 1; i < _positions.Length; i++)
            _disabled[i] = area is { } a && a.Contains(_positions[i]);
    }

    /// <summary>The usable waypoint nearest <paramref name="position"/> across the ground, or -1 when there is none.</summary>
    public int Nearest(Vector3 position)
    {
        var best = -1;
        var bestDistance = float.PositiveInfinity;
        for (var i = 1; i < _positions.Length; i++)
        {
            if (!IsUsable(i))
                continue;
            var dx = _positions[i].X - position.X;
            var dz = _positions[i].Z - position.Z;
            var d = dx * dx + dz * dz;
            if (d < bestDistance)
            {
                bestDistance = d;
                best = i;
            }
        }
        return best;
    }
}
