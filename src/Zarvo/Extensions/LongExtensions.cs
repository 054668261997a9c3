namespace Zarvo.Extensions;

/// <summary>Long conversions that never throw, and named comparisons.</summary>
public static class LongExtensions
{
    /// <summary>Sign and decimal digits, blanks around them, in the invariant culture; else the default.</summary>
    public static long ToLongOrDefault(this string? value, long defaultValue) =>
        NumberGrammar.TryParseInteger<long>(value, out var result) ? result : defaultValue;

    public static long ToLongOrDefault(this long? value, long defaultValue) => value ?? defaultValue;

    public static bool IsEqual(this long value1, long value2) => value1 == value2;

    public static bool IsGreaterThan(this long value1, long value2) => value1 > value2;

    public static bool IsLessThan(this long value1, long value2) => value1 < value2;

    public static bool IsGreaterOrEqual(this long value1, long value2) => value1 >= value2;

    public static bool IsLessOrEqual(this long value1, long value2) => value1 <= value2;
}
