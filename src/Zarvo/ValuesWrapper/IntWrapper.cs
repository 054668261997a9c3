namespace Zarvo.ValuesWrapper;

/// <summary>A mutable int with a capped add and a guarded subtract.</summary>
public sealed class IntWrapper(int value) : NumberWrapper<int>(value)
{
    public override int GetReliableValue(int a, int b, int max) => CappedSum.OfIntegers(a, b, max);
}
