/*
 * Checks the text notation that tunes are written in, from single note names through chord symbols
 * to whole tunes rendered as loops. Pitches are compared as note numbers, while rhythm, holds and
 * echoes are checked by measuring the loudness of windows in the rendered samples. Those tunes run
 * at 120 beats a minute with eight melody steps to a bar, so a step lasts a quarter of a second.
 */
using Yorp.Content.Audio.Music;

namespace Yorp.Game.Tests.Audio;

public sealed class NotationTests
{
    /// <summary>
    /// The number is 12 times the octave plus one, plus the semitones above C: A4 is 60 + 9 = 69,
    /// and Bb3 is 48 + 11 - 1 = 58. Small letters are read like capitals.
    /// </summary>
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("F#5", 78)]
    [InlineData("Bb3", 58)]
    [InlineData("c2", 36)]
    public void Note_names_read_as_on_a_stave_with_middle_C_as_C4(string name, int note) =>
        Assert.Equal(note, Pitch.Parse(name));

    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C#")]
    [InlineData("x")]
    public void A_note_without_a_letter_or_an_octave_is_a_fault(string name) =>
        Assert.Throws<FormatException>(() => Pitch.Parse(name));

    [Fact]
    public void Chords_sound_their_quality_close_voiced_near_the_parts_C()
    {
        // The root is the one nearest the C of the given octave, here 60: A goes to 57 rather than
        // 69, and F to 65 rather than 53. F# is six semitones away on either side and takes the
        // lower, 54. The other notes stack upwards from the root.
        Assert.Equal([57, 60, 64], ChordSymbol.Parse("Am").Notes(octave: 4));
        Assert.Equal([60, 64, 67], ChordSymbol.Parse("C").Notes(octave: 4));
        Assert.Equal([65, 69, 72, 76], ChordSymbol.Parse("Fmaj7").Notes(octave: 4));
        Assert.Equal([54, 57, 61, 64], ChordSymbol.Parse("F#m7").Notes(octave: 4));

        var g7 = ChordSymbol.Parse("G7");
        // The root is G at 43, five below the C at 48. Degrees 8, 10 and 12 are 1, 3 and 5 an
        // octave up, so 47 becomes 59 and 50 becomes 62.
        Assert.Equal([43, 47, 50, 53, 55, 59, 62], new[] { "1", "3", "5", "7", "8", "10", "12" }.Select(d => g7.Degree(d, octave: 3)));
        // A chord without a seventh answers the seventh with the octave; a sus chord's third is its fourth.
        Assert.Equal(ChordSymbol.Parse("D").Degree("8", 3), ChordSymbol.Parse("D").Degree("7", 3));
        Assert.Equal(Pitch.Parse("D4"), ChordSymbol.Parse("Asus4").Degree("3", 4));

        Assert.Throws<FormatException>(() => ChordSymbol.Parse("Cdim"));
        // Degrees above the octave are limited to repeats of chord notes, so a ninth is refused.
        Assert.Throws<FormatException>(() => g7.Degree("9", 3));
    }

    [Fact]
    public void A_tune_is_as_long_as_its_chords_and_a_bar_of_the_wrong_length_is_a_fault()
    {
        var tune = new Tune("Test", bpm: 120).Chords("C | F | G | C");
        Assert.Equal(4, tune.Bars);
        // Four bars of four beats at half a second each make 8 s.
        Assert.Equal(8f, tune.Seconds, 4);
        // The melody is written for one bar only, yet the loop keeps the full length given by the
        // chords.
        Assert.Equal(8f, tune.Melody(Plain, "C5 . . . . . . .").ToLoop(-6f).Length, 3);

        // Four steps do not fill a bar of eight. Building the tune passes; the fault comes out
        // when it is rendered.
        var fault = new Tune("Faulty", bpm: 120).Chords("C").Melody(Plain, "C5 . . .");
        Assert.Throws<FormatException>(() => fault.ToLoop(-6f));
        Assert.Throws<FormatException>(() => new Tune("Drums", 120).Chords("C").Drums(1f, "k . x . k . s .").ToLoop(-6f));
    }

    [Fact]
    public void A_hold_sounds_the_note_on_and_a_rest_leaves_silence()
    {
        var held = new Tune("Held", bpm: 120).Chords("C").Melody(Plain, "C5 - - - . . . .").ToLoop(-6f);
        var short_ = new Tune("Short", bpm: 120).Chords("C").Melody(Plain, "C5 . . . . . . .").ToLoop(-6f);
        var step = held.SampleRate / 4;

        // The third step, a quarter of a second after the start of the second beat.
        Assert.True(Signal.RmsDecibels(held.Samples.AsSpan(2 * step + step / 4, step / 2)) > -20f);
        // The window starts a quarter into the step and covers half of it, clear of the
        // neighbouring steps.
        Assert.True(Signal.RmsDecibels(short_.Samples.AsSpan(2 * step + step / 4, step / 2)) < -60f);
        // The note and its three holds fill steps 0 to 3. Listening begins at step 5, which leaves
        // step 4 for the sound to die away.
        Assert.True(Signal.RmsDecibels(held.Samples.AsSpan(5 * step, 2 * step)) < -60f);
    }

    [Fact]
    public void Echoes_repeat_a_note_later_and_quieter()
    {
        var echoing = Plain with { EchoSteps = 4, EchoLevel = 0.5f, EchoFeedback = 0.5f };
        var tune = new Tune("Echo", bpm: 120).Chords("C").Melody(echoing, "C5 . . . . . . .").ToLoop(-6f);
        var step = tune.SampleRate / 4;

        var note = Signal.RmsDecibels(tune.Samples.AsSpan(0, step / 2));
        var echo = Signal.RmsDecibels(tune.Samples.AsSpan(4 * step, step / 2));
        // Four steps later the first echo sounds at half the amplitude, and 20 log10(0.5) is about
        // -6 dB, hence the range round 6.
        Assert.InRange(note - echo, 5f, 7f);
    }

    /// <summary>
    /// A flat envelope keeps a note's level steady while it sounds, so windows taken inside notes
    /// can be compared.
    /// </summary>
    private static readonly Instrument Plain = new(Engine.Audio.Waveform.Sine, Engine.Audio.Envelope.Flat, 1f);
}
