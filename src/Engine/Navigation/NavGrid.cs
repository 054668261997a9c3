using System.Numerics;

namespace Engine.Navigation;

/// <summary>A walkable grid over the ground: for each cell whether a walker fits there, the ground's height, and which connected region it is in.</summary>
/// <remarks>
/// Cells are square and laid out row by row from the south-west corner (<see cref="Origin"/>), x fastest.
/// Two neighbouring cells join when both are walkable and their heights differ by no more than the step
/// height; regions are the sets of cells so joined, numbered from 1, with 0 for blocked cells. Knowing the
/// regions lets a search pick, before it starts, a goal it can surely reach.
/// </remarks>
public sealed partial class NavGrid
{
    private readonly float[] _height;
    private readonly bool[] _walkable;
    private readonly int[] _region;

    public NavGrid(Vector2 origin, int width, int depth, float cellSize, float stepHeight)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(depth);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(cellSize);
        Origin = origin;
        Width = width;
        Depth = depth;
        CellSize = cellSize;
        StepHeight = stepHeight;
        _height = new float[width * depth];
        _walkable = new bool[width * depth];
        _region = new int[width * depth];
    }

    /// <summary>The south-west corner of the first cell, as (x, z).</summary>
    public Vector2 Origin { get; }

    public int Width { get; }

    public int Depth { get; }

    public float CellSize { get; }

    public float StepHeight { get; }

    public int CellCount => _walkable.Length;

    /// <summary>How many connected regions there are; region numbers run from 1 to this.</summary>
    public int RegionCount { get; private set; }

    public int Cell(int x, int z) => z * Width + x;

    public int X(int cell) => cell % Width;

    public int Z(int cell) => cell / Width;

    public bool IsWalkable(int cell) => _walkable[cell];

    public float GroundHeight(int cell) => _height[cell];

    /// <summary>The connected region of the cell, or 0 when it is blocked.</summary>
    public int Region(int cell) => _region[cell];

    /// <summary>The middle of the cell, on its ground.</summary>
    public Vector3 Centre(int cell) =>
        new(Origin.X + (X(cell) + 0.5f) * CellSize, _height[cell], Origin.Y + (Z(cell) + 0.5f) * CellSize);

    /// <summary>The cell under the point, whatever its height, or false when the point lies off the grid.</summary>
    public bool TryCell(Vector3 point, out int cell)
    {
        var x = (int)MathF.Floor((point.X - Origin.X) / CellSize);
        var z = (int)MathF.Floor((point.Z - Origin.Y) / CellSize);
        cell = -1;
        if (x < 0 || z < 0 || x >= Width || z >= Depth)
            return false;
        cell = Cell(x, z);
        return true;
    }

    /// <summary>Whether the cell under the point is walkable.</summary>
    public bool IsWalkable(Vector3 point) => TryCell(point, out var cell) && _walkable[cell];

    /// <summary>Sets one cell; regions are stale until <see cref="FindRegions"/> runs.</summary>
    public void Set(int cell, bool walkable, float groundHeight)
    {
        _walkable[cell] = walkable;
        _height[cell] = groundHeight;
    }

    /// <summary>Whether a walker can step from a cell to its orthogonal neighbour.</summary>
    public bool Joins(int from, int to) =>
        _walkable[from] && _walkable[to] && MathF.Abs(_height[from] - _height[to]) <= StepHeight;

    /// <summary>Numbers the connected regions by flooding across joined orthogonal neighbours.</summary>
    /// <remarks>A diagonal step is only allowed where both orthogonal ones are, so orthogonal joins decide reachability.</remarks>
    public void FindRegions()
    {
        Array.Clear(_region);
        var stack = new Stack<int>();
        var region = 0;
        for (var seed = 0; seed < _walkable.Length; seed++)
        {
            if (!_walkable[seed] || _region[seed] != 0)
                continue;
            _region[seed] = ++region;
            stack.Push(seed);
            while (stack.TryPop(out var cell))
            {
                var x = X(cell);
                var z = Z(cell);
                if (x > 0) Flood(cell, cell - 1, region, stack);
                if (x < Width - 1) Flood(cell, cell + 1, region, stack);
                if (z > 0) Flood(cell, cell - Width, region, stack);
                if (z < Depth - 1) Flood(cell, cell + Width, region, stack);
            }
        }
        RegionCount = region;
    }

    private void Flood(int from, int to, int region, Stack<int> stack)
    {
        if (_region[to] == 0 && Joins(from, to))
        {
            _region[to] = region;
            stack.Push(to);
        }
    }
}
