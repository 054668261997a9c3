using System.Numerics;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>A flat-coloured, optionally rounded rectangle filling its object's <see cref="UiRect"/>, or part of it.</summary>
public sealed class Image : Component
{
    private float _fillAmount = 1f;

    public Vector4 Color { get; set; } = Vector4.One;

    /// <summary>Radius of the corners in canvas units; a radius beyond half the shorter side makes a pill.</summary>
    public float CornerRadius { get; set; }

    /// <summary>How much of the rectangle is drawn, 0 to 1, cut from the side opposite <see cref="FillDirection"/>.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    public FillDirection FillDirection { get; set; } = FillDirection.LeftToRight;

    public bool Visible { get; set; } = true;

    /// <summary>Whether pointers hit this image; off for decoration that must not swallow a press.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Multiplies <see cref="Color"/> when drawn: a button's pressed or disabled shade, kept apart from its colour.</summary>
    public Vector4 Tint { get; set; } = Vector4.One;

    /// <summary>The part of <paramref name="rect"/> ((x, y) lower left, (z, w) size) that the fill covers.</summary>
    public Vector4 FilledRect(Vector4 rect) => FillDirection switch
    {
        FillDirection.RightToLeft => new Vector4(rect.X + rect.Z * (1f - _fillAmount), rect.Y, rect.Z * _fillAmount, rect.W),
        FillDirection.BottomToTop => new Vector4(rect.X, rect.Y, rect.Z, rect.W * _fillAmount),
        FillDirection.TopToBottom => new Vector4(rect.X, rect.Y + rect.W * (1f - _fillAmount), rect.Z, rect.W * _fillAmount),
        _ => new Vector4(rect.X, rect.Y, rect.Z * _fillAmount, rect.W),
    };

    /// <summary>The corner radius that fits a rectangle of this size: never more than half its shorter side.</summary>
    public float RadiusFor(Vector4 rect) => Math.Clamp(CornerRadius, 0f, MathF.Min(rect.Z, rect.W) * 0.5f);
}
