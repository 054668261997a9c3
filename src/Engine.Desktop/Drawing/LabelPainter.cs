/*
 * Paints a label in two steps: it fetches a glyph layout, then places and draws each glyph in
 * window coordinates, where y runs down. Layouts are kept per label object in a weak table, so an
 * entry does not keep its label alive. Each entry pairs the layout with the inputs it was built
 * from, and a difference in them rebuilds it in place. Colour, alpha and alignment are applied
 * while drawing, so changing them costs no rebuild.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Desktop.Text;
using Engine.UI;
using Engine.UI.Text;
using Raylib_cs;

namespace Engine.Desktop.Drawing;

/// <summary>Draws labels glyph by glyph from a layout kept per label, rebuilt only when its text or box changes.</summary>
internal sealed class LabelPainter(UiFonts fonts)
{
    private readonly FontMetrics _metrics = new(fonts.Regular, fonts.Bold);
    private readonly ConditionalWeakTable<Label, Cached> _layouts = new();

    /// <param name="pixels">The label's rectangle in pixels, y up.</param>
    public void Paint(Label label, Vector4 pixels, float scale, float alpha, float screenHeight)
    {
        var layout = LayoutOf(label, pixels, scale);
        // Alignment.Y of 1 puts the text at the top and 0 at the bottom: a 40 pixel layout in a
        // 100 pixel box starts 0 or 60 below the box's top.
        var top = screenHeight - (pixels.Y + pixels.W) + (pixels.W - layout.Height) * (1f - label.Alignment.Y);
        var glyphs = layout.Glyphs;
        var line = -1;
        var lineLeft = 0f;
        for (var i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            if (g.Char == ' ')
                continue;
            if (g.Line != line)
            {
                line = g.Line;
                lineLeft = pixels.X + (pixels.Z - layout.LineWidths[line]) * label.Alignment.X;
            }
            var font = g.Bold ? fonts.Bold : fonts.Regular;
            var at = new Vector2(lineLeft + g.X, top + line * layout.LineHeight + (layout.LineHeight - layout.Size) * 0.5f);
            // Whole pixels keep the glyphs' edges from shimmering as text moves.
            at = new Vector2(MathF.Round(at.X), MathF.Round(at.Y));
            Raylib.DrawTextCodepoint(font, g.Char, at, layout.Size, UiColors.ToColor(g.Color ?? label.Color, alpha));
        }
    }

    private TextLayout LayoutOf(Label label, Vector4 pixels, float scale)
    {
        var cached = _layouts.GetOrCreateValue(label);
        // A new entry's key has a null Text, so it cannot match a label with text, and the first
        // call builds.
        var key = new Key(label.Text, label.Size * scale, new Vector2(pixels.Z, pixels.W), label.Bold, label.RichText,
            label.WordWrap, label.BestFit, label.MinSize * scale, label.LineSpacing);
        if (cached.Key == key)
            return cached.Layout;
        cached.Key = key;
        if (label.BestFit)
            cached.Layout.Fit(label.Text, label.RichText, _metrics, key.Size, key.MinSize, label.LineSpacing, key.Box, label.WordWrap, label.Bold);
        else
            cached.Layout.Build(label.Text, label.RichText, _metrics, key.Size, label.LineSpacing, label.WordWrap ? key.Box.X : 0f, label.Bold);
        return cached.Layout;
    }

    /// <summary>
    /// Must hold every input that Fit and Build take from the label, or a change to the one left
    /// out would keep drawing the old layout.
    /// </summary>
    private readonly record struct Key(string Text, float Size, Vector2 Box, bool Bold, bool Rich, bool Wrap, bool Fit, float MinSize, float Spacing);

    private sealed class Cached
    {
        public Key Key;
        public TextLayout Layout { get; } = new();
    }
}
