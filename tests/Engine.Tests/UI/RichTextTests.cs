/*
 * Checks how RichText.Parse splits marked-up text into visible characters and runs of colour and
 * weight. The tests go through the Parse helper, which collects both outputs from one call, and
 * compare run offsets, nested colours and the treatment of malformed tags. Offsets in a run count
 * visible characters, not positions in the tagged source.
 */
using System.Numerics;
using System.Text;
using Engine.UI.Text;

namespace Engine.Tests.UI;

public class RichTextTests
{
    private static readonly Vector4 Red = new(1, 0, 0, 1);

    private static (string Visible, TextRun[] Runs) Parse(string text)
    {
        var runs = new List<TextRun>();
        var visible = new StringBuilder();
        RichText.Parse(text, runs, visible);
        return (visible.ToString(), runs.ToArray());
    }

    [Fact]
    public void Plain_text_is_one_run_in_the_labels_own_colour()
    {
        var (visible, runs) = Parse("Fly up to the roof");

        Assert.Equal("Fly up to the roof", visible);
        Assert.Equal([new TextRun(0, 18, null, false)], runs);
    }

    [Fact]
    public void Colour_and_bold_tags_are_taken_out_and_colour_their_stretch()
    {
        var (visible, runs) = Parse("Catch <color=#FF0000>five <b>pigeons</b></color> now");

        Assert.Equal("Catch five pigeons now", visible);
        // "Catch " fills 0 to 5, "five " starts at 6, "pigeons" at 11 and " now" at 18, so the
        // runs cover all 22 visible characters without gaps.
        Assert.Equal(
            [new TextRun(0, 6, null, false), new TextRun(6, 5, Red, false), new TextRun(11, 7, Red, true), new TextRun(18, 4, null, false)],
            runs);
    }

    [Fact]
    public void Colour_tags_nest_and_take_an_alpha_when_given_eight_digits()
    {
        var (_, runs) = Parse("<color=#ff0000>a<color=#00FF0080>b</color>c</color>");

        Assert.Equal(Red, runs[0].Color);
        Assert.Equal(new Vector4(0, 1, 0, 128 / 255f), runs[1].Color);
        // Closing the inner colour must bring back the outer red, not the label's own colour.
        Assert.Equal(Red, runs[2].Color);
    }

    [Theory]
    [InlineData("<color=#GG0000>x</color>")] // not hex, and then a closing with nothing open
    [InlineData("<color=#FF00>x")] // too few digits
    [InlineData("a </b> b")] // closes nothing
    [InlineData("a < b and <color=#FF0000")] // never finished
    [InlineData("<i>x</i>")] // a tag it does not know
    public void Malformed_tags_stay_in_the_text_as_written(string text)
    {
        // A rejected opening tag opens nothing, so its closing tag must stay as text too.
        var (visible, runs) = Parse(text);

        Assert.Equal(text, visible);
        Assert.All(runs, r => Assert.Null(r.Color));
        Assert.All(runs, r => Assert.False(r.Bold));
    }

    [Fact]
    public void A_tag_left_open_runs_to_the_end_in_russian_too()
    {
        var (visible, runs) = Parse("Лети <b>выше");

        Assert.Equal("Лети выше", visible);
        // "Лети " is five characters, so the bold run starts at 5; UTF-8 byte offsets would give
        // another number.
        Assert.Equal(new TextRun(5, 4, null, true), runs[^1]);
    }
}
