using System.Numerics;
using System.Text;

namespace Engine.UI.Text;

/// <summary>Lays a label's text out in lines: rich-text runs, word wrap within a width, and shrinking to fit a box.</summary>
/// <remarks>
/// Lines break at spaces; a word wider than the whole line breaks between characters rather than spill out.
/// A newline always breaks. Spaces at the end of a line do not count toward its width, so centred lines sit centred.
/// Kept and reused by whoever draws the label, so a layout is only rebuilt when the text or its box changes.
/// </remarks>
public sealed class TextLayout
{
    /// <summary>Each try at fitting is this much smaller than the last.</summary>
    private const float ShrinkStep = 0.92f;

    private readonly List<TextRun> _runs = new();
    private readonly StringBuilder _visible = new();

    public List<PlacedGlyph> Glyphs { get; } = new();

    /// <summary>The width of each line, trailing spaces left out.</summary>
    public List<float> LineWidths { get; } = new();

    /// <summary>The size the text was laid out at; smaller than asked when it was shrunk to fit.</summary>
    public float Size { get; private set; }

    public float LineHeight { get; private set; }

    public int LineCount => LineWidths.Count;

    public float Height => LineCount * LineHeight;

    public float Width
    {
        get
        {
            var widest = 0f;
            foreach (var w in LineWidths)
                widest = MathF.Max(widest, w);
            return widest;
        }
    }

    /// <summary>Lays the text out at one size.</summary>
    /// <param name="wrapWidth">Lines break to stay within this width; zero or less never breaks but at newlines.</param>
    /// <param name="bold">Draws all of it in the bold weight, as a bold label does.</param>
    public void Build(string text, bool rich, IGlyphMetrics metrics, float size, float lineSpacing, float wrapWidth, bool bold = false)
    {
        if (rich)
            RichText.Parse(text, _runs, _visible);
        else
        {
            _runs.Clear();
            _visible.Clear().Append(text);
            _runs.Add(new TextRun(0, text.Length, null, false));
        }
        Size = size;
        LineHeight = size * lineSpacing;
        Place(metrics, wrapWidth, bold);
    }

    /// <summary>Lays the text out at the largest size from <paramref name="size"/> down to <paramref name="minSize"/> that fits the box.</summary>
    /// <returns>Whether it fits; at the smallest size it may still not.</returns>
    public bool Fit(string text, bool rich, IGlyphMetrics metrics, float size, float minSize, float lineSpacing, Vector2 box, bool wrap, bool bold = false)
    {
        minSize = MathF.Min(minSize, size);
        while (true)
        {
            Build(text, rich, metrics, size, lineSpacing, wrap ? box.X : 0f, bold);
            var fits = Height <= box.Y * 1.001f && Width <= box.X * 1.001f;
            if (fits || size <= minSize)
                return fits;
            size = MathF.Max(minSize, size * ShrinkStep);
        }
    }

    private void Place(IGlyphMetrics metrics, float wrapWidth, bool bold)
    {
        Glyphs.Clear();
        LineWidths.Clear();
        var line = 0;
        var x = 0f;
        var lineStart = 0;
        var afterSpace = -1;
        foreach (var run in _runs)
        {
            var runBold = run.Bold || bold;
            for (var i = run.Start; i < run.Start + run.Length; i++)
            {
                var c = _visible[i];
                if (c == '\n')
                {
                    EndLine(lineStart, Glyphs.Count);
                    (line, x, lineStart, afterSpace) = (line + 1, 0f, Glyphs.Count, -1);
                    continue;
                }
                var advance = metrics.Advance(c, runBold) * Size;
                if (wrapWidth > 0f && c != ' ' && x + advance > wrapWidth && Glyphs.Count > lineStart)
                {
                    // Break after the last space if the line has one, else before this character.
                    var breakAt = afterSpace > lineStart ? afterSpace : Glyphs.Count;
                    EndLine(lineStart, breakAt);
                    line++;
                    var shift = breakAt < Glyphs.Count ? Glyphs[breakAt].X : x;
                    for (var g = breakAt; g < Glyphs.Count; g++)
                        Glyphs[g] = Glyphs[g] with { X = Glyphs[g].X - shift, Line = line };
                    x -= shift;
                    lineStart = breakAt;
                    afterSpace = -1;
                }
                Glyphs.Add(new PlacedGlyph(c, x, advance, line, run.Color, runBold));
                x += advance;
                if (c == ' ')
                    afterSpace = Glyphs.Count;
            }
        }
        EndLine(lineStart, Glyphs.Count);
    }

    private void EndLine(int start, int end)
    {
        var width = 0f;
        for (var g = end - 1; g >= start; g--)
            if (Glyphs[g].Char != ' ')
            {
                width = Glyphs[g].X + Glyphs[g].Advance;
                break;
            }
        LineWidths.Add(width);
    }
}
