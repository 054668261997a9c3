using System.Globalization;
using Engine.Platform;
using Zarvo.Services;
using Zarvo.Services.Logger;

namespace Zarvo.Extensions;

/// <summary>Strict enum parsing with a fallback, and the error line for an unhandled enum value.</summary>
public static class EnumExtensions
{
    /// <summary>The member named exactly by the trimmed text, or the number it spells; else the default.</summary>
    /// <remarks>
    /// Stricter than <see cref="Enum.TryParse{TEnum}(string?, out TEnum)"/>: no case folding and no
    /// comma-joined flag lists, so a stored value never quietly turns into another member.
    /// </remarks>
    public static TEnum ToEnumOrDefault<TEnum>(this string? value, TEnum defaultValue) where TEnum : struct, Enum
    {
        if (value is null)
            return defaultValue;
        var text = value.Trim();
        if (Enum.IsDefined(typeof(TEnum), text))
            return Enum.Parse<TEnum>(text);
        // Enum.TryParse fails on a number outside the underlying type's range, which is what we want here.
        if (NumberGrammar.IsInteger(text) && Enum.TryParse<TEnum>(text, ignoreCase: false, out var number))
            return number;
        return defaultValue;
    }

    /// <summary>The member of <typeparamref name="TEnum"/> named like <paramref name="value"/>; else the default.</summary>
    public static TEnum ToEnumOrDefault<TEnum>(this Enum? value, TEnum defaultValue) where TEnum : struct, Enum =>
        value is null ? defaultValue : TextOf(value).ToEnumOrDefault(defaultValue);

    /// <summary>Logs the default branch of a switch: the value and the type that had no case for it.</summary>
    public static void ToEnumUnknown<TEnum>(this TEnum enumValue) =>
        Error($"Unknown type '{TextOf(enumValue)}' in enum '{typeof(TEnum).Name}'");

    /// <summary>Logs an unhandled value without naming its type.</summary>
    public static void ToEnumTypeUnknown<TEnum>(this TEnum enumValue) => Error($"Unknown type '{TextOf(enumValue)}'");

    /// <summary>The member name, or the decimal number when no member has the value (flag sets included).</summary>
    private static string TextOf(object? value) => value switch
    {
        null => string.Empty,
        Enum e => Enum.GetName(e.GetType(), e) ?? e.ToString("D"),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty,
    };

    private static void Error(object msg)
    {
        // Read the slot directly: these lines must be written even before the logger service exists.
        if (SingleService<ILoggerService>.Instance is { } logger)
            logger.Error(msg);
        else
            Log.Error(msg);
    }
}
