namespace Zarvo.Extensions;

/// <summary>Double conversions that never throw, and exact named comparisons (false with NaN).</summary>
public static class DoubleExtensions
{
    /// <summary>Invariant-culture number text, commas grouping the integer part; out-of-range text gives the default.</summary>
    public static double ToDoubleOrDefault(this string? value, double defaultValue) =>
        NumberGrammar.TryParseFloating<double>(value, out var result) ? result : defaultValue;

    public static double ToDoubleOrDefault(this double? value, double defaultValue) => value ?? defaultValue;

    public static bool IsEqual(this double value1, double value2) => value1 == value2;

    public static bool IsGreaterThan(this double value1, double value2) => value1 > value2;

    public static bool IsLessThan(this double value1, double value2) => value1 < value2;

    public static bool IsGreaterOrEqual(this double value1, double value2) => value1 >= value2;

    public static bool IsLessOrEqual(this double value1, double value2) => value1 <= value2;
}
