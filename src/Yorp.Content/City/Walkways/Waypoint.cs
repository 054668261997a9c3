using System.Numerics;

namespace Yorp.Content.City.Walkways;

/// <summary>A point of the pedestrians' graph: where it is, what ground it marks, and the neighbours one can walk to from it.</summary>
public sealed class Waypoint
{
    private readonly List<WaypointLink> _links = new();
    private readonly List<int> _neighbours = new();

    public Waypoint(int index, Vector3 position, WaypointKind kind, string line)
    {
        Index = index;
        Position = position;
        Kind = kind;
        Line = line;
    }

    public int Index { get; }

    public Vector3 Position { get; }

    public WaypointKind Kind { get; }

    /// <summary>The walk line it was laid along first: a pavement, a path or a crossing.</summary>
    public string Line { get; }

    /// <summary>How likely people are to appear here: pavements most, paths less, the road never.</summary>
    public int Priority => Kind switch
    {
        WaypointKind.Pavement => 2,
        WaypointKind.Path => 1,
        _ => 0,
    };

    public IReadOnlyList<WaypointLink> Links => _links;

    /// <summary>The neighbours' indexes, in the order of <see cref="Links"/>.</summary>
    public IReadOnlyList<int> Neighbours => _neighbours;

    /// <summary>Whether the way to <paramref name="neighbour"/> goes over or onto a crossing.</summary>
    public bool CrossesTo(int neighbour)
    {
        foreach (var link in _links)
            if (link.To == neighbour)
                return link.IsCrossing;
        return false;
    }

    internal bool LinksTo(int neighbour) => _neighbours.Contains(neighbour);

    internal void Link(Waypoint to, bool crossing)
    {
        _links.Add(new WaypointLink(to.Index, Vector3.Distance(Position, to.Position), crossing));
        _neighbours.Add(to.Index);
    }
}
