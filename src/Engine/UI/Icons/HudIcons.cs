using System.Numerics;
using static Engine.UI.Icons.IconPart;

namespace Engine.UI.Icons;

/// <summary>Icons of the heads-up display: the wanted star and the compass needle.</summary>
public static class HudIcons
{
    private const int StarPoints = 5;
    private const float StarInner = 0.42f;

    /// <summary>A five-pointed star, point up; an icon's fill shows part of it for a half-earned star.</summary>
    public static readonly IconShape Star = new("star", Fan(StarOutline()));

    /// <summary>A slim diamond, its north half full and its south half faint.</summary>
    public static readonly IconShape CompassNeedle = new("compass needle",
        Fan(new(0f, 0.95f), new(-0.3f, 0f), new(0.3f, 0f)),
        Fan(new(0f, -0.95f), new(0.3f, 0f), new(-0.3f, 0f)).Faint(0.45f),
        Circle(Vector2.Zero, 0.12f));

    public static IEnumerable<IconShape> All => [Star, CompassNeedle];

    /// <summary>The centre, then the points and notches in turn, closed: a fan from the centre fills it.</summary>
    private static Vector2[] StarOutline()
    {
        var points = new Vector2[StarPoints * 2 + 2];
        // A little below the box's centre, so the star's visual weight sits in the middle.
        var centre = new Vector2(0f, -0.08f);
        points[0] = centre;
        for (var i = 0; i <= StarPoints * 2; i++)
        {
            var radius = i % 2 == 0 ? 1f : StarInner;
            var (sin, cos) = MathF.SinCos(MathF.PI / 2f + MathF.PI * i / StarPoints);
            points[i + 1] = centre + new Vector2(cos, sin) * radius;
        }
        return points;
    }
}
