using System.Numerics;
using static Engine.UI.Icons.IconPart;

namespace Engine.UI.Icons;

/// <summary>Icons of the animal's deeds: spitting, dropping dung and grabbing.</summary>
public static class ActionIcons
{
    /// <summary>A falling drop: a round belly drawn to a point above.</summary>
    public static readonly IconShape SpitDrop = new("spit drop",
        Circle(new(0f, -0.3f), 0.58f),
        Fan(new(0f, 0.95f), new(-0.55f, -0.12f), new(0.55f, -0.12f)),
        Circle(new(-0.2f, -0.42f), 0.14f).Faint(0.45f));

    /// <summary>A soft pile of three coils with a curl on top.</summary>
    public static readonly IconShape Dung = new("dung",
        Box(new(0f, -0.62f), new(1.7f, 0.42f)),
        Circle(new(-0.64f, -0.62f), 0.21f),
        Circle(new(0.64f, -0.62f), 0.21f),
        Box(new(0f, -0.22f), new(1.2f, 0.38f)),
        Circle(new(-0.6f, -0.22f), 0.19f),
        Circle(new(0.6f, -0.22f), 0.19f),
        Circle(new(0f, 0.18f), 0.34f),
        Fan(new(0.12f, 0.82f), new(-0.22f, 0.3f), new(0.3f, 0.3f)));

    /// <summary>An open hand reaching to grab: palm, four fingers and a thumb.</summary>
    public static readonly IconShape Hand = new("hand",
        Box(new(0.02f, -0.38f), new(0.92f, 0.86f)),
        Circle(new(0.02f, -0.5f), 0.44f),
        Stroke(0.22f, new(-0.34f, -0.1f), new(-0.36f, 0.48f)),
        Stroke(0.22f, new(-0.1f, -0.1f), new(-0.1f, 0.78f)),
        Stroke(0.22f, new(0.14f, -0.1f), new(0.16f, 0.72f)),
        Stroke(0.22f, new(0.37f, -0.12f), new(0.4f, 0.42f)),
        Stroke(0.24f, new(-0.4f, -0.55f), new(-0.74f, -0.15f)));

    public static IEnumerable<IconShape> All => [SpitDrop, Dung, Hand];
}
