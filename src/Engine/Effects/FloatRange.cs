namespace Engine.Effects;

/// <summary>A value picked evenly between two bounds for each particle; equal bounds give a fixed value.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public FloatRange(float value) : this(value, value) { }

    public static implicit operator FloatRange(float value) => new(value);

    public float Pick(float unit) => Min + (Max - Min) * unit;
}
