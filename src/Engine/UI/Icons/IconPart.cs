using System.Numerics;

namespace Engine.UI.Icons;

/// <summary>One primitive of an icon, in the icon's box from (-1, -1) to (1, 1), y up.</summary>
/// <param name="Radius">A circle's radius.</param>
/// <param name="Width">A stroke's width.</param>
/// <param name="Alpha">How strongly it is drawn relative to the icon's colour: a compass needle's tail is half.</param>
public sealed record IconPart(IconPartKind Kind, Vector2[] Points, float Radius = 0f, float Width = 0f, float Alpha = 1f)
{
    public static IconPart Fan(params Vector2[] points) => new(IconPartKind.Fan, points);

    public static IconPart Circle(Vector2 centre, float radius) => new(IconPartKind.Circle, [centre], radius);

    public static IconPart Stroke(float width, params Vector2[] points) => new(IconPartKind.Stroke, points, Width: width);

    /// <summary>An upright rectangle about its centre.</summary>
    public static IconPart Box(Vector2 centre, Vector2 size)
    {
        var x = new Vector2(size.X * 0.5f, 0f);
        var y = new Vector2(0f, size.Y * 0.5f);
        return Fan(centre - x - y, centre + x - y, centre + x + y, centre - x + y);
    }

    /// <summary>This part drawn fainter.</summary>
    public IconPart Faint(float alpha) => this with { Alpha = alpha };

    /// <summary>This part mirrored top to bottom.</summary>
    public IconPart FlippedVertically() => this with { Points = Array.ConvertAll(Points, p => new Vector2(p.X, -p.Y)) };
}
