namespace Zarvo.Extensions;

/// <summary>Bools from optional values and from the 0/1 integers they are stored as.</summary>
public static class BoolExtensions
{
    public static bool ToBoolOrDefault(this bool? value, bool defaultValue) => value ?? defaultValue;

    /// <summary>Only exactly 1 is true, so a stray stored number never reads as true.</summary>
    public static bool ToBoolByInt(this int value) => value == 1;

    /// <summary>True only for the integer text 1; the word "true" is not a stored bool.</summary>
    public static bool ToBoolByString(this string? value) => value.ToIntOrDefault(0).ToBoolByInt();
}
