namespace Zarvo.Extensions;

/// <summary>Float conversions that never throw, and exact named comparisons (false with NaN).</summary>
public static class FloatExtensions
{
    /// <summary>Invariant-culture number text, commas grouping the integer part; out-of-range text gives the default.</summary>
    public static float ToFloatOrDefault(this string? value, float defaultValue) =>
        NumberGrammar.TryParseFloating<float>(value, out var result) ? result : defaultValue;

    public static float ToFloatOrDefault(this float? value, float defaultValue) => value ?? defaultValue;

    public static bool IsEqual(this float value1, float value2) => value1 == value2;

    public static bool IsGreaterThan(this float value1, float value2) => value1 > value2;

    public static bool IsLessThan(this float value1, float value2) => value1 < value2;

    public static bool IsGreaterOrEqual(this float value1, float value2) => value1 >= value2;

    public static bool IsLessOrEqual(this float value1, float value2) => value1 <= value2;
}
