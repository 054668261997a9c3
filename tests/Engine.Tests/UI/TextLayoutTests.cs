/*
 * Checks how TextLayout breaks, measures and shrinks text, using made-up glyph widths so that the
 * expected numbers can be worked out by hand. Build lays text out at one given size, while Fit
 * looks for a size between a largest and a smallest that fits a box. The tests then read the
 * glyphs, line widths and height left in the layout.
 */
using System.Numerics;
using Engine.UI.Text;

namespace Engine.Tests.UI;

public class TextLayoutTests
{
    /// <summary>Every character half a unit wide, bold ones a little wider: enough to see where lines break.</summary>
    private sealed class EvenMetrics : IGlyphMetrics
    {
        /// <summary>
        /// Advances are per unit of font size: at size 10 a plain character takes 5 units and a
        /// bold one 6.
        /// </summary>
        public float Advance(char c, bool bold) => bold ? 0.6f : 0.5f;
    }

    private static readonly EvenMetrics Metrics = new();

    /// <summary>
    /// Rebuilds each line from its glyphs' line numbers; trailing spaces are trimmed so that only
    /// the visible words are compared.
    /// </summary>
    private static string[] Lines(TextLayout layout) =>
        Enumerable.Range(0, layout.LineCount)
            .Select(line => new string(layout.Glyphs.Where(g => g.Line == line).Select(g => g.Char).ToArray()).TrimEnd())
            .ToArray();

    [Fact]
    public void Lines_break_at_spaces_and_trailing_spaces_do_not_widen_a_line()
    {
        var layout = new TextLayout();
        // Size 10: five units a character, so 60 units hold twelve.
        layout.Build("Fly over the tall tower", rich: false, Metrics, 10, 1.2f, 60);

        Assert.Equal(["Fly over the", "tall tower"], Lines(layout));
        // "Fly over the" is 12 characters, 60 units, and just fits; counting the space after it
        // would give 65.
        Assert.Equal([60f, 50f], layout.LineWidths);
        Assert.Equal(0f, layout.Glyphs.First(g => g.Line == 1).X);
        // Two lines of size 10 at line spacing 1.2 make 24.
        Assert.Equal(24f, layout.Height);
    }

    [Fact]
    public void A_word_longer_than_the_line_breaks_between_characters_and_newlines_always_break()
    {
        var layout = new TextLayout();
        layout.Build("Достопримечательность\nok", rich: false, Metrics, 10, 1f, 50);

        // At 5 units a character, 50 units hold ten, so the 21-letter word splits into 10, 10 and
        // 1.
        Assert.Equal(["Достоприме", "чательност", "ь", "ok"], Lines(layout));
        Assert.All(layout.LineWidths, w => Assert.True(w <= 50f));
    }

    [Fact]
    public void Without_wrapping_only_newlines_break()
    {
        var layout = new TextLayout();
        // A width of 0 turns wrapping off.
        layout.Build("one two three\nfour", rich: false, Metrics, 10, 1f, 0);

        Assert.Equal(["one two three", "four"], Lines(layout));
    }

    [Fact]
    public void Best_fit_shrinks_a_long_description_until_it_fits_its_box()
    {
        var layout = new TextLayout();
        const string text = "Spit on three cars parked by the fountain, then fly to the roof of the tallest tower before the police arrive";

        var fits = layout.Fit(text, rich: true, Metrics, 28, 8, 1.2f, new Vector2(300, 80), wrap: true);

        Assert.True(fits);
        // At size 28 the 109 characters need at least six lines of 33.6 units, far over 80, so the
        // text must shrink.
        Assert.True(layout.Size < 28);
        Assert.True(layout.Height <= 80.1f);
        Assert.True(layout.Width <= 300.3f);
        // The largest size that fits: one step larger would not.
        var larger = new TextLayout();
        // Giving the same largest and smallest size leaves Fit a single size to try, one 0.92 step
        // above the result.
        Assert.False(larger.Fit(text, true, Metrics, layout.Size / 0.92f, layout.Size / 0.92f, 1.2f, new Vector2(300, 80), true));
    }

    [Fact]
    public void Best_fit_stops_at_the_minimum_size_and_says_the_text_still_does_not_fit()
    {
        var layout = new TextLayout();

        // Even at size 10 only 20 letters fit a line, so 400 need 20 lines, 200 units high against
        // 20.
        Assert.False(layout.Fit(new string('w', 400), false, Metrics, 20, 10, 1f, new Vector2(100, 20), wrap: true));
        Assert.Equal(10f, layout.Size);
    }

    [Fact]
    public void Bold_runs_are_measured_in_the_bold_weight_and_keep_their_colour()
    {
        var layout = new TextLayout();
        layout.Build("a<b>b</b><color=#00FF00>c</color>", rich: true, Metrics, 10, 1f, 0);

        // Tags yield no glyphs: "a" advances 5, bold "b" 6, so "c" starts at 11.
        Assert.Equal([0f, 5f, 11f], layout.Glyphs.Select(g => g.X));
        Assert.True(layout.Glyphs[1].Bold);
        Assert.Equal(new Vector4(0, 1, 0, 1), layout.Glyphs[2].Color);
    }
}
