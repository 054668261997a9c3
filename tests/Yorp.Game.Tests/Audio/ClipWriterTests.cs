/*
 * Renders short tones at a low sample rate and checks the samples ClipWriter produces for loops,
 * filters, mixing and chords. Each test builds a writer by chained calls, turns it into a clip
 * with ToClip or ToLoop, and measures peaks, averages or single samples at positions worked out
 * from Rate.
 */
using Engine.Audio;

namespace Yorp.Game.Tests.Audio;

public sealed class ClipWriterTests
{
    private const int Rate = 8000;

    [Fact]
    public void A_loop_lays_what_rings_past_its_end_over_its_start_and_takes_out_the_offset()
    {
        var writer = new ClipWriter(1.5f, Rate)
            .Tone(0.8f, 0.5f, 100f, Waveform.Sine, Envelope.Flat)
            .Noise(0f, 1.5f, Envelope.Flat, 0f);
        var open = writer.ToClip("open");
        var loop = writer.ToLoop("loop", 1f, peakDecibels: -6f);

        Assert.Equal(Rate, loop.Frames);
        Assert.InRange(loop.Samples.Average(s => (double)s), -1e-6, 1e-6);
        Assert.Equal(-6f, Signal.PeakDecibels(loop), 3);
        // The tone's last 0.3 s now sound at the start, where the open clip is silent.
        Assert.Equal(0f, open.Samples[Rate / 10]);
        // At 8000 samples a second a 100 Hz cycle takes 80. Loop sample 800 comes from open sample
        // 8800, which is 2400 samples or 30 whole cycles after the tone began at 0.8 s, so it is
        // near zero; 20 more is a quarter cycle, at the crest.
        Assert.True(Math.Abs(loop.Samples[Rate / 10 + 20]) > 0.1f);
        // Only 1.5 s were written, so a loop of 2 s is refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => writer.ToLoop("long", 2f, -6f));
    }

    [Fact]
    public void The_low_pass_dulls_a_high_tone_far_more_than_a_low_one_and_the_high_pass_the_reverse()
    {
        // Skips the first 1000 samples, an eighth of a second, so that the filter's settling does
        // not count towards the peak.
        float Level(float hertz, Func<ClipWriter, ClipWriter> filter) =>
            filter(new ClipWriter(0.5f, Rate).Tone(0f, 0.5f, hertz, Waveform.Sine, Envelope.Flat)).ToClip("f").Samples[1000..].Max(Math.Abs);

        Assert.True(Level(100f, w => w.LowPass(300f)) > 0.9f);
        Assert.True(Level(2000f, w => w.LowPass(300f)) < 0.2f);
        Assert.True(Level(100f, w => w.HighPass(1500f)) < 0.1f);
        Assert.True(Level(2000f, w => w.HighPass(300f)) > 0.85f);
    }

    [Fact]
    public void Added_writers_land_at_their_time_and_a_chord_shares_its_gain()
    {
        var blip = new ClipWriter(0.1f, Rate).Tone(0f, 0.1f, 200f, Waveform.Square, Envelope.Flat, 0.5f);
        var mix = new ClipWriter(1f, Rate).Add(blip, at: 0.5f, gain: 2f).Add(blip, at: 0.95f).ToClip("mix");

        Assert.Equal(0f, mix.Samples[..(Rate / 2)].Max(Math.Abs));
        // The blip's own 0.5 times the gain of 2 gives 1; the later one, added without a gain,
        // keeps its 0.5.
        Assert.Equal(1f, mix.Samples[(Rate / 2)..(Rate * 6 / 10)].Max(Math.Abs), 3);
        Assert.Equal(0.5f, mix.Samples[(Rate * 96 / 100)..].Max(Math.Abs), 3);

        var chord = new ClipWriter(0.2f, Rate).Chord(0f, 0.2f, [60, 64, 67, 72], Waveform.Square, Envelope.Flat, 1f).ToClip("c");
        // Four square waves at a gain of 1 each could add up to 4; a peak within 1 shows that the
        // gain is split between the voices.
        Assert.InRange(chord.Samples.Max(Math.Abs), 0.5f, 1f);
        Assert.Throws<ArgumentException>(() => new ClipWriter(1f, Rate).Add(new ClipWriter(1f, 44100)));
    }
}
