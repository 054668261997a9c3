using static Engine.UI.Icons.IconPart;

namespace Engine.UI.Icons;

/// <summary>Icons of moving: flying, climbing, diving, jumping and sprinting.</summary>
public static class MoveIcons
{
    private const float Line = 0.26f;

    /// <summary>An outspread wing from its shoulder at the lower left, feathers along its trailing edge.</summary>
    public static readonly IconShape Wing = new("wing",
        Fan(new(-0.85f, -0.45f), new(-0.7f, 0.25f), new(-0.25f, 0.7f), new(0.35f, 0.88f), new(0.92f, 0.8f),
            new(0.62f, 0.5f), new(0.82f, 0.3f), new(0.45f, 0.12f), new(0.6f, -0.12f), new(0.2f, -0.22f),
            new(0.28f, -0.5f), new(-0.15f, -0.5f), new(-0.45f, -0.72f)));

    public static readonly IconShape UpArrow = new("up arrow",
        Fan(new(0f, 0.92f), new(-0.78f, 0.08f), new(0.78f, 0.08f)),
        Box(new(0f, -0.36f), new(0.5f, 0.96f)));

    public static readonly IconShape DownArrow = UpArrow.FlippedVertically("down arrow");

    /// <summary>A chevron springing up off the ground line.</summary>
    public static readonly IconShape Jump = new("jump",
        Stroke(Line, new(-0.62f, -0.05f), new(0f, 0.62f), new(0.62f, -0.05f)),
        Stroke(Line, new(-0.3f, -0.35f), new(0f, -0.05f), new(0.3f, -0.35f)),
        Stroke(Line * 0.8f, new(-0.75f, -0.78f), new(0.75f, -0.78f)));

    /// <summary>A double chevron pointing ahead.</summary>
    public static readonly IconShape Sprint = new("sprint",
        Stroke(Line, new(-0.72f, 0.62f), new(-0.12f, 0f), new(-0.72f, -0.62f)),
        Stroke(Line, new(0.06f, 0.62f), new(0.66f, 0f), new(0.06f, -0.62f)));

    public static IEnumerable<IconShape> All => [Wing, UpArrow, DownArrow, Jump, Sprint];
}
