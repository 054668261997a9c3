using System.Numerics;
using static Engine.UI.Icons.IconPart;

namespace Engine.UI.Icons;

/// <summary>Icons of the menus and windows: pause, play and close.</summary>
public static class MenuIcons
{
    public static readonly IconShape Pause = new("pause",
        Stroke(0.4f, new(-0.36f, -0.62f), new(-0.36f, 0.62f)),
        Stroke(0.4f, new(0.36f, -0.62f), new(0.36f, 0.62f)));

    /// <summary>A triangle pointing right, its centre of mass on the box's centre so it looks centred.</summary>
    public static readonly IconShape Play = new("play",
        Fan(new(-0.5f, 0.78f), new(-0.5f, -0.78f), new(0.85f, 0f)));

    public static readonly IconShape Close = new("close",
        Stroke(0.28f, new(-0.6f, -0.6f), new(0.6f, 0.6f)),
        Stroke(0.28f, new(-0.6f, 0.6f), new(0.6f, -0.6f)));

    public static IEnumerable<IconShape> All => [Pause, Play, Close];
}
