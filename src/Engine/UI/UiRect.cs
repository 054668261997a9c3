using System.Numerics;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>A rectangle of the interface, placed inside its parent's by anchors and offsets.</summary>
/// <remarks>
/// Anchors are fractions of the parent rectangle, (0, 0) lower left to (1, 1) upper right.
/// Offsets are in canvas units from the anchored corners: <see cref="OffsetMin"/> moves the lower-left
/// corner, <see cref="OffsetMax"/> the upper-right one.
/// </remarks>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 OffsetMin { get; set; }

    public Vector2 OffsetMax { get; set; }

    /// <summary>The point of the rectangle that its position refers to, as a fraction of its size.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Stretches the rectangle over its whole parent.</summary>
    public UiRect Fill()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        OffsetMin = Vector2.Zero;
        OffsetMax = Vector2.Zero;
        return this;
    }

    /// <summary>The rectangle in its parent's space given the parent's rectangle: (x, y) lower left, (z, w) size.</summary>
    public Vector4 Resolve(Vector4 parent)
    {
        var min = new Vector2(parent.X, parent.Y) + new Vector2(parent.Z, parent.W) * AnchorMin + OffsetMin;
        var max = new Vector2(parent.X, parent.Y) + new Vector2(parent.Z, parent.W) * AnchorMax + OffsetMax;
        return new Vector4(min, max.X - min.X, max.Y - min.Y);
    }
}
