using System.Globalization;
using System.Numerics;

namespace Engine.UI.Text;

/// <summary>Splits text with colour and bold tags into runs: <c>&lt;color=#RRGGBB&gt;</c> or <c>#RRGGBBAA</c>, <c>&lt;b&gt;</c>, and their closings.</summary>
/// <remarks>
/// Tags nest. A tag that cannot be read (a bad colour, a closing tag with nothing open, an unfinished bracket)
/// is not a tag and stays in the text, so a translator's slip shows rather than swallowing words. A tag left open
/// runs to the end. Text without tags gives one run.
/// </remarks>
public static class RichText
{
    private const string BoldOpen = "<b>";
    private const string BoldClose = "</b>";
    private const string ColorOpen = "<color=#";
    private const string ColorClose = "</color>";

    /// <summary>Fills <paramref name="runs"/> with the runs of <paramref name="text"/>; their characters are appended to <paramref name="visible"/>.</summary>
    /// <remarks>Run starts index <paramref name="visible"/>, the text with its tags taken out.</remarks>
    public static void Parse(string text, List<TextRun> runs, System.Text.StringBuilder visible)
    {
        runs.Clear();
        visible.Clear();
        Span<Vector4> colours = stackalloc Vector4[8];
        var depth = 0;
        var overflow = 0; // colours nested deeper than the stack: their closings are still tags
        var bold = 0;
        var runStart = 0;
        var i = 0;
        while (i < text.Length)
        {
            var tagLength = 0;
            var change = Change.None;
            Vector4 colour = default;
            if (text[i] == '<')
                (tagLength, change, colour) = ReadTag(text, i, depth + overflow > 0, bold > 0);
            if (tagLength == 0)
            {
                visible.Append(text[i]);
                i++;
                continue;
            }
            Close(runs, runStart, visible.Length, depth > 0 ? colours[depth - 1] : null, bold > 0);
            runStart = visible.Length;
            switch (change)
            {
                case Change.OpenBold: bold++; break;
                case Change.CloseBold: bold--; break;
                case Change.OpenColor when depth < colours.Length: colours[depth++] = colour; break;
                case Change.OpenColor: overflow++; break;
                case Change.CloseColor when overflow > 0: overflow--; break;
                case Change.CloseColor: depth--; break;
            }
            i += tagLength;
        }
        Close(runs, runStart, visible.Length, depth > 0 ? colours[depth - 1] : null, bold > 0);
    }

    private enum Change { None, OpenBold, CloseBold, OpenColor, CloseColor }

    private static (int Length, Change Change, Vector4 Colour) ReadTag(string text, int at, bool colourOpen, bool boldOpen)
    {
        var rest = text.AsSpan(at);
        if (rest.StartsWith(BoldOpen, StringComparison.OrdinalIgnoreCase))
            return (BoldOpen.Length, Change.OpenBold, default);
        if (boldOpen && rest.StartsWith(BoldClose, StringComparison.OrdinalIgnoreCase))
            return (BoldClose.Length, Change.CloseBold, default);
        if (colourOpen && rest.StartsWith(ColorClose, StringComparison.OrdinalIgnoreCase))
            return (ColorClose.Length, Change.CloseColor, default);
        if (!rest.StartsWith(ColorOpen, StringComparison.OrdinalIgnoreCase))
            return default;
        var hex = rest[ColorOpen.Length..];
        var end = hex.IndexOf('>');
        if (end is not (6 or 8) || !uint.TryParse(hex[..end], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
            return default;
        var rgba = end == 6 ? value << 8 | 0xFF : value;
        var colour = new Vector4(rgba >> 24, (rgba >> 16) & 0xFF, (rgba >> 8) & 0xFF, rgba & 0xFF) / 255f;
        return (ColorOpen.Length + end + 1, Change.OpenColor, colour);
    }

    private static void Close(List<TextRun> runs, int start, int end, Vector4? colour, bool bold)
    {
        if (end > start)
            runs.Add(new TextRun(start, end - start, colour, bold));
    }
}
