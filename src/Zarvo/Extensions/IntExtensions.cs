namespace Zarvo.Extensions;

/// <summary>Int conversions that never throw, the bool encoding, and named comparisons.</summary>
public static class IntExtensions
{
    public static int ToIntByBool(this bool value) => value ? 1 : 0;

    /// <summary>Sign and decimal digits, blanks around them, in the invariant culture; else the default.</summary>
    public static int ToIntOrDefault(this string? value, int defaultValue) =>
        NumberGrammar.TryParseInteger<int>(value, out var result) ? result : defaultValue;

    public static int ToIntOrDefault(this int? value, int defaultValue) => value ?? defaultValue;

    public static bool IsEqual(this int value1, int value2) => value1 == value2;

    public static bool IsGreaterThan(this int value1, int value2) => value1 > value2;

    public static bool IsLessThan(this int value1, int value2) => value1 < value2;

    public static bool IsGreaterOrEqual(this int value1, int value2) => value1 >= value2;

    public static bool IsLessOrEqual(this int value1, int value2) => value1 <= value2;
}
