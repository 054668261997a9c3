using Engine.Rendering;

namespace Engine.Effects;

/// <summary>A colour over a particle's life; alpha blends too, so a ramp can fade a particle out.</summary>
public sealed class ColorRamp(params (float Time, Color Color)[] keys) : Ramp<Color>(keys)
{
    public static ColorRamp Constant(Color color) => new((0f, color));

    /// <summary>One colour throughout, opaque at birth and gone at death.</summary>
    public static ColorRamp FadeOut(Color color) => new((0f, color), (1f, color.WithAlpha(0)));

    protected override Color Blend(Color from, Color to, float t) => Color.Lerp(from, to, t);
}
