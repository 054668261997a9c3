using System.Numerics;

namespace Yorp.Content.City;

/// <summary>The centre line of somewhere to walk: a pavement round a block, a park path, a crossing.</summary>
/// <remarks>Corners are where lines meet, so a waypoint graph joins lines at points they share.</remarks>
public sealed record WalkLine(string Name, IReadOnlyList<Vector3> Corners, bool Closed)
{
    public float Length
    {
        get
        {
            var length = 0f;
            for (var i = 0; i < Segments; i++)
                length += Vector3.Distance(Corners[i], Corners[(i + 1) % Corners.Count]);
            return length;
        }
    }

    private int Segments => Closed ? Corners.Count : Corners.Count - 1;

    /// <summary>Points along the line no more than <paramref name="spacing"/> apart, every corner among them.</summary>
    public IReadOnlyList<Vector3> Points(float spacing)
    {
        var points = new List<Vector3>();
        for (var i = 0; i < Segments; i++)
        {
            var a = Corners[i];
            var b = Corners[(i + 1) % Corners.Count];
            var steps = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(a, b) / spacing));
            for (var s = 0; s < steps; s++)
                points.Add(Vector3.Lerp(a, b, s / (float)steps));
        }
        if (!Closed)
            points.Add(Corners[^1]);
        return points;
    }
}
