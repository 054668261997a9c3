namespace Zarvo.ValuesWrapper;

/// <summary>A mutable float with a capped add and a guarded subtract.</summary>
public sealed class FloatWrapper(float value) : NumberWrapper<float>(value)
{
    public override float GetReliableValue(float a, float b, float max) => CappedSum.OfFloats(a, b, max);
}
