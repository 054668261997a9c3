using System.Numerics;
using static Engine.UI.Icons.IconPart;

namespace Engine.UI.Icons;

/// <summary>Icons of the heads-up display: the wanted star and the compass's arrow and eye.</summary>
public static class HudIcons
{
    private const int StarPoints = 5;
    private const float StarInner = 0.42f;

    /// <summary>How far out from the middle the compass's eye sits, and its half width.</summary>
    private const float EyeAt = 0.8f;
    private const float EyeHalf = 0.22f;

    /// <summary>A five-pointed star, point up; an icon's fill shows part of it for a half-earned star.</summary>
    public static readonly IconShape Star = new("star", Fan(StarOutline()));

    /// <summary>An arrow from near the middle of a dial out to its rim, pointing up: the middle is left for an
    /// icon of what it points at.</summary>
    public static readonly IconShape CompassArrow = new("compass arrow",
        Stroke(0.2f, new(0f, 0.36f), new(0f, 0.6f)),
        Fan(new(0f, 0.98f), new(-0.4f, 0.46f), new(0f, 0.6f), new(0.4f, 0.46f)));

    /// <summary>A small eye near the top of a dial: an almond with its pupil, the way someone looks.</summary>
    public static readonly IconShape CompassEye = new("compass eye", Fan(EyeOutline()).Faint(0.55f), Circle(new(0f, EyeAt), 0.065f));

    public static IEnumerable<IconShape> All => [Star, CompassArrow, CompassEye];

    /// <summary>The eye's middle, then round its almond: two arcs meeting at its corners.</summary>
    private static Vector2[] EyeOutline()
    {
        const int Steps = 6;
        var points = new List<Vector2> { new(0f, EyeAt) };
        for (var i = 0; i <= 2 * Steps; i++)
        {
            var upper = i <= Steps;
            var t = upper ? i / (float)Steps : (i - Steps) / (float)Steps;
            var x = upper ? -1f + 2f * t : 1f - 2f * t;
            var lift = (1f - x * x) * EyeHalf * 0.55f;
            points.Add(new Vector2(x * EyeHalf, EyeAt + (upper ? lift : -lift)));
        }
        return [.. points];
    }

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
