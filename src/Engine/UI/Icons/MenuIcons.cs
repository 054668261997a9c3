using System.Numerics;
using static Engine.UI.Icons.IconPart;

namespace Engine.UI.Icons;

/// <summary>Icons of the menus and windows: pause, play, settings and close.</summary>
public static class MenuIcons
{
    private const int GearTeeth = 8;

    public static readonly IconShape Pause = new("pause",
        Stroke(0.4f, new(-0.36f, -0.62f), new(-0.36f, 0.62f)),
        Stroke(0.4f, new(0.36f, -0.62f), new(0.36f, 0.62f)));

    /// <summary>A triangle pointing right, its centre of mass on the box's centre so it looks centred.</summary>
    public static readonly IconShape Play = new("play",
        Fan(new(-0.5f, 0.78f), new(-0.5f, -0.78f), new(0.85f, 0f)));

    public static readonly IconShape Close = new("close",
        Stroke(0.28f, new(-0.6f, -0.6f), new(0.6f, 0.6f)),
        Stroke(0.28f, new(-0.6f, 0.6f), new(0.6f, -0.6f)));

    /// <summary>A cog: a thick ring with square teeth around it.</summary>
    public static readonly IconShape Gear = new("gear", GearParts());

    public static IEnumerable<IconShape> All => [Pause, Play, Close, Gear];

    private static IconPart[] GearParts()
    {
        var parts = new List<IconPart> { Ring(Vector2.Zero, 0.5f, 0.34f) };
        for (var i = 0; i < GearTeeth; i++)
        {
            var degrees = 360f / GearTeeth * i;
            var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
            parts.Add(Box(new Vector2(cos, sin) * 0.74f, new(0.3f, 0.3f), degrees));
        }
        return parts.ToArray();
    }
}
