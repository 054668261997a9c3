using System.Numerics;
using Engine.Scenes;
using Engine.UI.Icons;

namespace Engine.UI;

/// <summary>A drawn picture filling the largest square that fits its object's <see cref="UiRect"/>, centred.</summary>
/// <remarks>
/// The shape is vectors, so it is sharp at any size. <see cref="FillAmount"/> below 1 shows the shape in
/// <see cref="EmptyColor"/> with only the part from the left edge in <see cref="Color"/>, as a half-earned star.
/// </remarks>
public sealed class Icon(IconShape shape) : Component
{
    private float _fillAmount = 1f;

    public IconShape Shape { get; set; } = shape;

    public Vector4 Color { get; set; } = Vector4.One;

    /// <summary>Multiplies both colours when drawn; a button shades its icon with it.</summary>
    public Vector4 Tint { get; set; } = Vector4.One;

    /// <summary>The colour of the part not filled.</summary>
    public Vector4 EmptyColor { get; set; } = new(1f, 1f, 1f, 0.25f);

    /// <summary>How much of the width, from the left, is drawn in <see cref="Color"/>.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    public bool Visible { get; set; } = true;
}
