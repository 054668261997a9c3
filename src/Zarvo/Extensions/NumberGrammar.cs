using System.Globalization;
using System.Numerics;

namespace Zarvo.Extensions;

/// <summary>The exact number grammars of the text conversions, checked before .NET's parsers see the text.</summary>
/// <remarks>
/// .NET's parsers are looser (currency, parentheses, hex, any comma placement) or stricter (no group
/// separators for integers) than what stored values may look like, so the shape is checked here
/// and .NET only computes the value.
/// </remarks>
internal static class NumberGrammar
{
    private static readonly NumberFormatInfo Invariant = NumberFormatInfo.InvariantInfo;

    /// <summary>An integer of the type's range from trimmed text in the invariant culture.</summary>
    public static bool TryParseInteger<T>(string? value, out T result) where T : struct, IBinaryInteger<T>
    {
        var text = value.AsSpan().Trim();
        result = T.Zero;
        return IsInteger(text) && T.TryParse(text, NumberStyles.AllowLeadingSign, Invariant, out result);
    }

    /// <summary>A finite number of the type's range, or a spelled-out infinity or NaN, from trimmed text.</summary>
    public static bool TryParseFloating<T>(string? value, out T result) where T : struct, IFloatingPointIeee754<T>
    {
        var text = value.AsSpan().Trim();
        result = T.Zero;
        // .NET rounds a too-large finite text to infinity and reports success; that is a failure here.
        return IsFloating(text, out var isSymbol)
               && T.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, Invariant, out result)
               && (isSymbol || T.IsFinite(result));
    }

    /// <summary>An optional sign, then ASCII digits only.</summary>
    public static bool IsInteger(ReadOnlySpan<char> text)
    {
        var i = SignLength(text);
        if (i == text.Length)
            return false;
        for (; i < text.Length; i++)
            if (!char.IsAsciiDigit(text[i]))
                return false;
        return true;
    }

    /// <summary>Sign, digits grouped by single commas, optional fraction and exponent; or a signed infinity or NaN.</summary>
    public static bool IsFloating(ReadOnlySpan<char> text, out bool isSymbol)
    {
        var i = SignLength(text);
        var rest = text[i..];
        isSymbol = rest.SequenceEqual(Invariant.PositiveInfinitySymbol) || rest.SequenceEqual(Invariant.NaNSymbol);
        if (isSymbol)
            return true;
        var digits = 0;
        var afterDigit = false;
        for (; i < text.Length && (char.IsAsciiDigit(text[i]) || text[i] == ','); i++)
        {
            // A group separator must stand between two digits.
            if (text[i] == ',' && (!afterDigit || i + 1 == text.Length || !char.IsAsciiDigit(text[i + 1])))
                return false;
            afterDigit = text[i] != ',';
            if (afterDigit)
                digits++;
        }
        if (i < text.Length && text[i] == '.')
            for (i++; i < text.Length && char.IsAsciiDigit(text[i]); i++)
                digits++;
        if (digits == 0)
            return false;
        if (i < text.Length && text[i] is 'e' or 'E')
        {
            i++;
            i += SignLength(text[i..]);
            var exponentStart = i;
            while (i < text.Length && char.IsAsciiDigit(text[i]))
                i++;
            if (i == exponentStart)
                return false;
        }
        return i == text.Length;
    }

    private static int SignLength(ReadOnlySpan<char> text) => text.Length > 0 && text[0] is '+' or '-' ? 1 : 0;
}
