using System.Numerics;

namespace Yorp.Content.City.Walkways;

/// <summary>The pedestrians' waypoints over the pavements, the park's and the plaza's paths and the zebra crossings, and their squares for finding those near a place.</summary>
/// <remarks>
/// Entry 0 is a placeholder with no neighbours, standing where entry 1 stands: the pedestrians' code takes
/// only indexes from 1 up as waypoints of the graph, so no real waypoint may be 0, and anything that does
/// read entry 0 finds a real pavement spot rather than the origin. Neighbouring waypoints lie less than
/// <see cref="MaxLinkLength"/> apart, so a walker between two of them is never far from its next.
/// </remarks>
public sealed class WaypointGraph
{
    /// <summary>Farther than this from its next waypoint, a walker is sent back to the graph; links keep well inside it.</summary>
    public const float MaxLinkLength = 5f;
    /// <summary>The side of a square for <see cref="InSquare"/>: half a block, so the squares round a walker cover its street.</summary>
    public const float SquareSize = 27f;

    private readonly Dictionary<(int, int), List<int>> _squares = new();

    public WaypointGraph(IReadOnlyList<Waypoint> waypoints)
    {
        if (waypoints.Count == 0 || waypoints[0].Kind != WaypointKind.Placeholder)
            throw new ArgumentException("The first waypoint must be the placeholder", nameof(waypoints));
        Waypoints = waypoints;
        for (var i = 1; i < waypoints.Count; i++)
        {
            var key = SquareOf(waypoints[i].Position);
            if (!_squares.TryGetValue(key, out var list))
                _squares[key] = list = new List<int>();
            list.Add(i);
        }
    }

    /// <summary>The first level's walkways.</summary>
    public static WaypointGraph Level1 => field ??= WalkwayBuilder.Build(CityPlan.Level1);

    /// <summary>Every waypoint, by index; entry 0 is the placeholder.</summary>
    public IReadOnlyList<Waypoint> Waypoints { get; }

    public int Count => Waypoints.Count;

    public Waypoint this[int index] => Waypoints[index];

    public static (int X, int Z) SquareOf(Vector3 position) =>
        ((int)MathF.Floor(position.X / SquareSize), (int)MathF.Floor(position.Z / SquareSize));

    /// <summary>The waypoints in one square; none for a square off the walkways.</summary>
    public IReadOnlyList<int> InSquare(int x, int z) => _squares.TryGetValue((x, z), out var list) ? list : [];

    /// <summary>The real waypoint nearest <paramref name="position"/> across the ground, optionally only among those <paramref name="allowed"/> says yes to.</summary>
    public int Nearest(Vector3 position, Func<Waypoint, bool>? allowed = null)
    {
        var best = -1;
        var bestDistance = float.PositiveInfinity;
        for (var i = 1; i < Waypoints.Count; i++)
        {
            var w = Waypoints[i];
            var d = Vector2.DistanceSquared(new Vector2(w.Position.X, w.Position.Z), new Vector2(position.X, position.Z));
            if (d < bestDistance && (allowed is null || allowed(w)))
            {
                bestDistance = d;
                best = i;
            }
        }
        return best;
    }
}
