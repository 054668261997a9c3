namespace Engine.Effects;

/// <summary>A number over a particle's life: a size that swells and shrinks, say.</summary>
public sealed class FloatRamp(params (float Time, float Value)[] keys) : Ramp<float>(keys)
{
    public static FloatRamp Constant(float value) => new((0f, value));

    /// <summary>From one value at birth to another at death.</summary>
    public static FloatRamp Line(float from, float to) => new((0f, from), (1f, to));

    protected override float Blend(float from, float to, float t) => from + (to - from) * t;
}
