namespace Zarvo.ValuesWrapper;

/// <summary>A mutable double with a capped add and a guarded subtract.</summary>
public sealed class DoubleWrapper(double value) : NumberWrapper<double>(value)
{
    public override double GetReliableValue(double a, double b, double max) => CappedSum.OfFloats(a, b, max);
}
