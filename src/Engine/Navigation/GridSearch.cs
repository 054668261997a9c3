using System.Numerics;

namespace Engine.Navigation;

/// <summary>One A* search at a time over a <see cref="NavGrid"/>, run a budget of expanded cells at a go, then straightened into a few corner points.</summary>
/// <remarks>
/// Moves go to the eight neighbours, a diagonal only where both orthogonal steps are open so that no path
/// clips a corner, and the octile distance guides the search. Every per-cell array is made once with the
/// search and marked with a generation number instead of being cleared, so a search allocates nothing.
/// The goal is chosen before the search starts: the target's own cell when it is reachable, else the
/// nearest cell of the start's region (a target on a roof or in the air ends at the nearest walkable
/// point near it), so the search never floods a region looking for what is not there.
/// </remarks>
public sealed class GridSearch
{
    /// <summary>How far a start on blocked ground may be moved to walkable ground: a walker pressed against a wall.</summary>
    public const float StartSnap = 1f;
    /// <summary>How far from the target its nearest reachable point is looked for before the search is left to find it.</summary>
    public const float GoalReach = 64f;
    private const float Diagonal = 1.41421356f;
    /// <summary>
    /// The guide counts the distance left a fifth over its length: the search heads for the goal instead of
    /// fanning out round every block, and a path comes out at most a fifth longer than the shortest, in
    /// practice a few per cent before straightening and less after.
    /// </summary>
    private const float Greed = 1.2f;

    private readonly OpenSet _open;
    private readonly float[] _cost;
    private readonly int[] _parent;
    private readonly int[] _seen;
    private readonly int[] _closed;
    private readonly List<int> _cells = new();
    private int _generation;
    private int _start;
    private int _goal;
    private int _best;
    private float _bestEstimate;
    private float _goalX;
    private float _goalZ;
    private Vector3 _from;
    private Vector3 _to;

    public GridSearch(NavGrid grid)
    {
        Grid = grid ?? throw new ArgumentNullException(nameof(grid));
        _open = new OpenSet(grid.CellCount);
        _cost = new float[grid.CellCount];
        _parent = new int[grid.CellCount];
        _seen = new int[grid.CellCount];
        _closed = new int[grid.CellCount];
    }

    public NavGrid Grid { get; }

    public SearchState State { get; private set; }

    /// <summary>Why the search failed, when it did.</summary>
    public string? Error { get; private set; }

    /// <summary>Whether the path ends at the target itself rather than at the nearest point that can be reached.</summary>
    public bool ReachesTarget { get; private set; }

    /// <summary>Cells expanded by this search so far.</summary>
    public int Expanded { get; private set; }

    public void Begin(Vector3 origin, Vector3 target)
    {
        Expanded = 0;
        Error = null;
        _open.Clear();
        if (++_generation == int.MaxValue)
        {
            Array.Clear(_seen);
            Array.Clear(_closed);
            _generation = 1;
        }
        if (Grid.TryCell(origin, out _start) && Grid.IsWalkable(_start))
            _from = origin with { Y = Grid.GroundHeight(_start) };
        else if (Grid.TryNearestWalkable(origin, 0, StartSnap, out _start))
            _from = Grid.Centre(_start);
        else
        {
            Fail("The start is not on walkable ground");
            return;
        }
        var region = Grid.Region(_start);
        ReachesTarget = Grid.TryCell(target, out _goal) && Grid.Region(_goal) == region;
        if (ReachesTarget)
            _to = target with { Y = Grid.GroundHeight(_goal) };
        else if (Grid.TryNearestWalkable(target, region, GoalReach, out _goal))
            _to = Grid.Centre(_goal);
        else
            _goal = -1;
        _goalX = (target.X - Grid.Origin.X) / Grid.CellSize - 0.5f;
        _goalZ = (target.Z - Grid.Origin.Y) / Grid.CellSize - 0.5f;
        _best = _start;
        _bestEstimate = float.PositiveInfinity;
        _seen[_start] = _generation;
        _cost[_start] = 0;
        _parent[_start] = -1;
        _open.Push(_start, Estimate(_start));
        State = SearchState.Searching;
    }

    /// <summary>Expands up to <paramref name="budget"/> cells; returns how many it used.</summary>
    public int Run(int budget)
    {
        var used = 0;
        while (State == SearchState.Searching && used < budget)
        {
            if (_open.Count == 0)
            {
                // Only a target beyond the goal's reach gets here: end at the closest cell the search saw.
                _goal = _best;
                _to = Grid.Centre(_best);
                ReachesTarget = false;
                State = SearchState.Found;
                break;
            }
            var cell = _open.Pop();
            used++;
            if (cell == _goal)
            {
                State = SearchState.Found;
                break;
            }
            _closed[cell] = _generation;
            Expand(cell);
        }
        Expanded += used;
        return used;
    }

    /// <summary>Runs the search to its end at once.</summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> into)
    {
        Begin(from, to);
        while (State == SearchState.Searching)
            Run(int.MaxValue);
        if (State != SearchState.Found)
            return false;
        WritePath(into);
        return true;
    }

    public void Cancel()
    {
        _open.Clear();
        State = SearchState.Idle;
    }

    /// <summary>The found path, straightened, from the start to its end, into <paramref name="into"/> (cleared first).</summary>
    /// <remarks>
    /// The cells are first cut to those where the path turns, since between two turns it runs straight over
    /// walkable cells; of those, each is kept only where the straight walk from the last kept point to the
    /// next turn would leave walkable ground.
    /// </remarks>
    public void WritePath(List<Vector3> into)
    {
        if (State != SearchState.Found)
            throw new InvalidOperationException("No path has been found");
        into.Clear();
        _cells.Clear();
        var child = -1;
        for (var c = _goal; c >= 0; c = _parent[c])
        {
            var parent = _parent[c];
            if (child < 0 || parent < 0 || c - parent != child - c)
                _cells.Add(c);
            child = c;
        }
        _cells.Reverse();
        into.Add(_from);
        var anchor = _from;
        for (var i = 1; i < _cells.Count; i++)
        {
            var next = i == _cells.Count - 1 ? _to : Grid.Centre(_cells[i]);
            if (Grid.HasLineOfSight(anchor, next))
                continue;
            anchor = Grid.Centre(_cells[i - 1]);
            into.Add(anchor);
        }
        if (Vector3.DistanceSquared(into[^1], _to) > 1e-6f)
            into.Add(_to);
        else if (into.Count == 1)
            into.Add(_to);
    }

    private void Expand(int cell)
    {
        var grid = Grid;
        var w = grid.Width;
        var x = grid.X(cell);
        var z = grid.Z(cell);
        var west = x > 0 && grid.Joins(cell, cell - 1);
        var east = x < w - 1 && grid.Joins(cell, cell + 1);
        var south = z > 0 && grid.Joins(cell, cell - w);
        var north = z < grid.Depth - 1 && grid.Joins(cell, cell + w);
        if (west) Reach(cell, cell - 1, 1);
        if (east) Reach(cell, cell + 1, 1);
        if (south) Reach(cell, cell - w, 1);
        if (north) Reach(cell, cell + w, 1);
        if (west && south && Corner(cell - 1, cell - w, cell - w - 1)) Reach(cell, cell - w - 1, Diagonal);
        if (east && south && Corner(cell + 1, cell - w, cell - w + 1)) Reach(cell, cell - w + 1, Diagonal);
        if (west && north && Corner(cell - 1, cell + w, cell + w - 1)) Reach(cell, cell + w - 1, Diagonal);
        if (east && north && Corner(cell + 1, cell + w, cell + w + 1)) Reach(cell, cell + w + 1, Diagonal);
    }

    /// <summary>A diagonal step is open when the corner cell joins both cells beside the step.</summary>
    private bool Corner(int side, int other, int corner) => Grid.Joins(side, corner) && Grid.Joins(other, corner);

    private void Reach(int from, int to, float step)
    {
        if (_closed[to] == _generation)
            return;
        var cost = _cost[from] + step;
        if (_seen[to] == _generation)
        {
            if (cost >= _cost[to])
                return;
            _cost[to] = cost;
            _parent[to] = from;
            _open.Lower(to, cost + Estimate(to));
            return;
        }
        _seen[to] = _generation;
        _cost[to] = cost;
        _parent[to] = from;
        var estimate = Estimate(to);
        _open.Push(to, cost + estimate);
        if (estimate < _bestEstimate)
        {
            _bestEstimate = estimate;
            _best = to;
        }
    }

    /// <summary>The octile distance, in cells, to the goal cell, or to the target itself when there is no goal cell.</summary>
    private float Estimate(int cell)
    {
        float gx = _goalX, gz = _goalZ;
        if (_goal >= 0)
        {
            gx = Grid.X(_goal);
            gz = Grid.Z(_goal);
        }
        var dx = MathF.Abs(Grid.X(cell) - gx);
        var dz = MathF.Abs(Grid.Z(cell) - gz);
        return Greed * (dx + dz + (Diagonal - 2) * MathF.Min(dx, dz));
    }

    private void Fail(string error)
    {
        Error = error;
        State = SearchState.Failed;
    }
}
