using System.Numerics;

namespace Yorp.Content.City.Walkways;

/// <summary>Lays the waypoint graph along the plan's walk lines: pavements first, then the paths, then the crossings over the roads.</summary>
/// <remarks>
/// Lines meet at shared points (a crossing ends on a pavement's corner, a path on the middle of a
/// pavement's side), so a point laid twice becomes one waypoint that joins both lines. A crossing's own
/// points lie on the road, down at its level, and every link along it is marked as a crossing.
/// </remarks>
public static class WalkwayBuilder
{
    /// <summary>Room between waypoints: about a second and a half of walking, well inside the graph's limit.</summary>
    public const float Spacing = 3.5f;
    /// <summary>Points this close across the ground are the same point.</summary>
    private const float Weld = 0.05f;

    public static WaypointGraph Build(CityPlan plan)
    {
        var waypoints = new List<Waypoint>();
        var at = new Dictionary<(int, int), int>();
        foreach (var line in plan.Pavements)
            Lay(line, WaypointKind.Pavement, waypoints, at);
        foreach (var line in plan.Paths)
            Lay(line, WaypointKind.Path, waypoints, at);
        foreach (var line in plan.Crossings)
            Lay(line, WaypointKind.Crossing, waypoints, at);
        var placeholder = new Waypoint(0, waypoints[0].Position, WaypointKind.Placeholder, "Placeholder");
        return new WaypointGraph([placeholder, .. waypoints]);
    }

    private static void Lay(WalkLine line, WaypointKind kind, List<Waypoint> waypoints, Dictionary<(int, int), int> at)
    {
        var points = line.Points(Spacing);
        var crossing = kind == WaypointKind.Crossing;
        var first = -1;
        var previous = -1;
        for (var i = 0; i < points.Count; i++)
        {
            var index = Place(points[i], kind, line.Name, waypoints, at);
            if (previous >= 0)
                Join(waypoints, previous, index, crossing);
            else
                first = index;
            previous = index;
        }
        if (line.Closed && points.Count > 2)
            Join(waypoints, previous, first, crossing);
    }

    /// <summary>The index of the waypoint at the point, laid now if no line has laid it yet; indexes start at 1.</summary>
    private static int Place(Vector3 point, WaypointKind kind, string line, List<Waypoint> waypoints, Dictionary<(int, int), int> at)
    {
        var key = ((int)MathF.Round(point.X / Weld), (int)MathF.Round(point.Z / Weld));
        if (at.TryGetValue(key, out var existing))
            return existing;
        // The crossing's ends were laid by the pavements; what is left of it is on the road.
        var position = kind == WaypointKind.Crossing ? point with { Y = 0 } : point;
        var index = waypoints.Count + 1;
        waypoints.Add(new Waypoint(index, position, kind, line));
        at[key] = index;
        return index;
    }

    private static void Join(List<Waypoint> waypoints, int a, int b, bool crossing)
    {
        var from = waypoints[a - 1];
        var to = waypoints[b - 1];
        if (a == b || from.LinksTo(b))
            return;
        from.Link(to, crossing);
        to.Link(from, crossing);
    }
}
