namespace Zarvo.Extensions;

/// <summary>Text of an optional value.</summary>
public static class StringExtensions
{
    public static string ToStringOrDefault(this object? value, string defaultValue) => value?.ToString() ?? defaultValue;
}
