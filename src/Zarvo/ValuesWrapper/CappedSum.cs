using System.Numerics;

namespace Zarvo.ValuesWrapper;

/// <summary>The capped sums of the wrappers: a sum that overflows, or passes the cap, is the cap.</summary>
internal static class CappedSum
{
    public static T OfIntegers<T>(T a, T b, T max) where T : struct, IBinaryInteger<T>
    {
        var sum = unchecked(a + b);
        // Two's complement overflows exactly when both operands share a sign that the sum lacks.
        var overflows = T.IsNegative(a) == T.IsNegative(b) && T.IsNegative(sum) != T.IsNegative(a);
        return overflows ? max : T.Min(sum, max);
    }

    public static T OfFloats<T>(T a, T b, T max) where T : struct, IFloatingPointIeee754<T>
    {
        var sum = a + b;
        return T.IsFinite(sum) && sum <= max ? sum : max;
    }
}
