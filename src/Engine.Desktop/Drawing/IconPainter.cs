using System.Numerics;
using Engine.UI;
using Engine.UI.Icons;
using Raylib_cs;

namespace Engine.Desktop.Drawing;

/// <summary>Draws icons' shapes into the largest square of their rectangle, part by part.</summary>
internal static class IconPainter
{
    /// <param name="pixels">The icon's rectangle in pixels, y up.</param>
    public static void Paint(Icon icon, Vector4 pixels, float alpha, float screenHeight)
    {
        // An icon turns with its object about the screen's axis (positive is anticlockwise), as dials and needles do.
        var q = icon.Transform.Rotation;
        (_sin, _cos) = MathF.SinCos(2f * MathF.Atan2(q.Z, q.W));
        var half = MathF.Min(pixels.Z, pixels.W) * 0.5f;
        var centre = new Vector2(pixels.X + pixels.Z * 0.5f, screenHeight - (pixels.Y + pixels.W * 0.5f));
        var full = icon.Color * icon.Tint;
        if (icon.FillAmount >= 1f)
        {
            Shape(icon.Shape, centre, half, full, alpha);
            return;
        }
        Shape(icon.Shape, centre, half, icon.EmptyColor * icon.Tint, alpha);
        if (icon.FillAmount <= 0f)
            return;
        // The filled part is the same shape again, cut at the fill's edge.
        var left = centre.X - half;
        Raylib.BeginScissorMode((int)MathF.Floor(left), (int)(centre.Y - half - 1), (int)MathF.Round(half * 2f * icon.FillAmount), (int)(half * 2f + 2));
        Shape(icon.Shape, centre, half, full, alpha);
        Raylib.EndScissorMode();
    }

    private static void Shape(IconShape shape, Vector2 centre, float half, Vector4 colour, float alpha)
    {
        var parts = shape.Parts;
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            var color = UiColors.ToColor(colour, alpha * part.Alpha);
            var points = part.Points;
            switch (part.Kind)
            {
                case IconPartKind.Fan:
                    for (var p = 1; p + 1 < points.Length; p++)
                        Triangle(At(points[0], centre, half), At(points[p], centre, half), At(points[p + 1], centre, half), color);
                    break;
                case IconPartKind.Circle:
                    Raylib.DrawCircleSector(At(points[0], centre, half), part.Radius * half, 0, 360, Segments(part.Radius * half), color);
                    break;
                case IconPartKind.Stroke:
                    Stroke(points, part.Width * half, centre, half, color);
                    break;
            }
        }
    }

    private static void Stroke(Vector2[] points, float width, Vector2 centre, float half, Color color)
    {
        var cap = width * 0.5f;
        for (var p = 0; p < points.Length; p++)
        {
            var at = At(points[p], centre, half);
            // Round joints and caps: a disc at every point hides the seams between the segments.
            Raylib.DrawCircleSector(at, cap, 0, 360, Segments(cap), color);
            if (p + 1 < points.Length)
                Raylib.DrawLineEx(at, At(points[p + 1], centre, half), width, color);
        }
    }

    /// <summary>The library wants triangles wound one way in window coordinates; icons are drawn with either.</summary>
    private static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross < 0)
            Raylib.DrawTriangle(a, b, c, color);
        else
            Raylib.DrawTriangle(a, c, b, color);
    }

    // Enough segments that a facet strays under a quarter pixel from the true curve: the gap is r(1 - cos(pi/n)),
    // about r pi^2 / 2n^2. Growing with the root of the radius rather than the radius, large discs keep
    // far fewer thin triangles, each of which the software renderer sets up on its own.
    private const float FacetError = 0.25f;

    private static int Segments(float radius) => Math.Clamp((int)MathF.Ceiling(MathF.PI * MathF.Sqrt(radius / (2f * FacetError))), 16, 128);

    private static float _sin;
    private static float _cos = 1f;

    private static Vector2 At(Vector2 p, Vector2 centre, float half)
    {
        var turned = new Vector2(p.X * _cos - p.Y * _sin, p.X * _sin + p.Y * _cos);
        return new(centre.X + turned.X * half, centre.Y - turned.Y * half);
    }
}
