using System.Numerics;

namespace Engine.Rendering;

/// <summary>Outlines lifted into solids: a floor plan, a gable end or a sign, extruded straight up.</summary>
public sealed partial class MeshBuilder
{
    /// <summary>Extrudes a simple outline (x, z; either way round; concave allowed) along y by <paramref name="height"/>.</summary>
    public MeshBuilder Extrude(ReadOnlySpan<Vector2> outline, float height, Color color, Matrix4x4? at = null)
    {
        if (outline.Length < 3)
            throw new ArgumentException($"An outline needs at least 3 points, not {outline.Length}", nameof(outline));
        _at = at ?? Matrix4x4.Identity;
        var y0 = -height * 0.5f;
        var y1 = height * 0.5f;
        // Clockwise seen from above means a negative signed area in x, z; walls then face out.
        var clockwise = SignedArea(outline) < 0;
        var n = outline.Length;
        for (var i = 0; i < n; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % n];
            var edge = b - a;
            // The outward side of an edge is to its left when the outline runs counter-clockwise.
            var outward = clockwise ? new Vector3(-edge.Y, 0, edge.X) : new Vector3(edge.Y, 0, -edge.X);
            Oriented(color, outward, new Vector3(a.X, y0, a.Y), new Vector3(a.X, y1, a.Y), new Vector3(b.X, y1, b.Y), new Vector3(b.X, y0, b.Y));
        }
        Span<int> triangles = stackalloc int[(n - 2) * 3];
        Triangulate(outline, clockwise, triangles);
        for (var t = 0; t < triangles.Length; t += 3)
        {
            var p = outline[triangles[t]];
            var q = outline[triangles[t + 1]];
            var r = outline[triangles[t + 2]];
            Oriented(color, Vector3.UnitY, new Vector3(p.X, y1, p.Y), new Vector3(q.X, y1, q.Y), new Vector3(r.X, y1, r.Y));
            Oriented(color, -Vector3.UnitY, new Vector3(p.X, y0, p.Y), new Vector3(q.X, y0, q.Y), new Vector3(r.X, y0, r.Y));
        }
        return this;
    }

    /// <summary>Twice the signed area of the outline, positive when it runs counter-clockwise in (x, z).</summary>
    private static float SignedArea(ReadOnlySpan<Vector2> outline)
    {
        var area = 0f;
        for (var i = 0; i < outline.Length; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Length];
            area += a.X * b.Y - b.X * a.Y;
        }
        return area;
    }

    /// <summary>Cuts ears off the outline until one triangle is left; a concave outline needs nothing more.</summary>
    private static void Triangulate(ReadOnlySpan<Vector2> outline, bool clockwise, Span<int> triangles)
    {
        Span<int> left = stackalloc int[outline.Length];
        for (var i = 0; i < left.Length; i++)
            left[i] = i;
        var count = left.Length;
        var written = 0;
        var guard = count * count;
        var at = 0;
        while (count > 3 && guard-- > 0)
        {
            var prev = left[(at + count - 1) % count];
            var cur = left[at % count];
            var next = left[(at + 1) % count];
            if (IsEar(outline, left[..count], prev, cur, next, clockwise))
            {
                triangles[written++] = prev;
                triangles[written++] = cur;
                triangles[written++] = next;
                for (var i = at % count; i < count - 1; i++)
                    left[i] = left[i + 1];
                count--;
            }
            else
            {
                at++;
            }
        }
        // A self-crossing outline leaves more than three; fan the rest rather than drop faces.
        for (var i = 1; i + 1 < count && written + 3 <= triangles.Length; i++)
        {
            triangles[written++] = left[0];
            triangles[written++] = left[i];
            triangles[written++] = left[i + 1];
        }
    }

    private static bool IsEar(ReadOnlySpan<Vector2> outline, ReadOnlySpan<int> left, int prev, int cur, int next, bool clockwise)
    {
        var a = outline[prev];
        var b = outline[cur];
        var c = outline[next];
        var turn = Cross(b - a, c - b);
        if (clockwise ? turn >= 0 : turn <= 0)
            return false;
        foreach (var i in left)
        {
            if (i == prev || i == cur || i == next)
                continue;
            if (Inside(outline[i], a, b, c))
                return false;
        }
        return true;
    }

    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        var d1 = Cross(b - a, p - a);
        var d2 = Cross(c - b, p - b);
        var d3 = Cross(a - c, p - c);
        return (d1 >= 0 && d2 >= 0 && d3 >= 0) || (d1 <= 0 && d2 <= 0 && d3 <= 0);
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
