using System.Numerics;

namespace Zarvo.ValuesWrapper;

/// <summary>A mutable holder of one number, with a sum capped from above and a subtract that never goes below zero.</summary>
public abstract class NumberWrapper<T> where T : struct, INumber<T>
{
    protected NumberWrapper(T value) => Value = value;

    public T Value { get; set; }

    public void Set(T value) => Value = value;

    /// <summary>Plain arithmetic: integers wrap around on overflow.</summary>
    public void Add(T value) => Value = unchecked(Value + value);

    public void Sub(T value) => Value = unchecked(Value - value);

    /// <summary>Adds, but never past <paramref name="max"/>; a negative value lowers freely.</summary>
    public void AddWrapper(T value, T max) => Value = GetReliableValue(Value, value, max);

    /// <summary>Takes <paramref name="value"/> away only when there is that much; says whether it did.</summary>
    public bool SubWrapper(T value)
    {
        if (!(Value >= value))
            return false;
        Value = unchecked(Value - value);
        return true;
    }

    /// <summary>The sum of <paramref name="a"/> and <paramref name="b"/>, at most <paramref name="max"/>; an overflow gives <paramref name="max"/>.</summary>
    public abstract T GetReliableValue(T a, T b, T max);
}
