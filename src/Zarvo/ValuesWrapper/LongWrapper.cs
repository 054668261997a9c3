namespace Zarvo.ValuesWrapper;

/// <summary>A mutable long with a capped add and a guarded subtract.</summary>
public sealed class LongWrapper(long value) : NumberWrapper<long>(value)
{
    public override long GetReliableValue(long a, long b, long max) => CappedSum.OfIntegers(a, b, max);
}
