/*
 * Checks how sound clips are written in code: note frequencies, tones, envelopes, noise, melodies
 * and the shape rules of AudioClip. ClipWriter takes a length in seconds and a sample rate,
 * collects writes into one buffer and turns it into a clip with ToClip. The tests then read the
 * samples directly, counting crossings, peaks, loudness or the steps between neighbours.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class ClipWritingTests
{
    /// <summary>
    /// Twelve notes make an octave, so 57 is half of 69's 440 Hz. Note 60 lies nine notes below 69:
    /// 440 * 2^(-9/12) = 261.626.
    /// </summary>
    [Theory]
    [InlineData(69, 440f)]
    [InlineData(57, 220f)]
    [InlineData(60, 261.626f)]
    public void Note_numbers_map_to_equal_tempered_frequencies(int note, float hertz) =>
        Assert.Equal(hertz, Note.Frequency(note), 2);

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Saw)]
    public void A_tone_repeats_at_its_frequency_whatever_its_wave(Waveform wave)
    {
        var clip = new ClipWriter(1f, 8000).Tone(0f, 1f, 100f, wave, Envelope.Flat).ToClip("t");

        // One upward zero crossing per period; skip the edges where the envelope fades.
        var crossings = 0;
        // A 100 Hz tone at 8000 samples a second has a period of 80 samples, so these 7200 samples
        // hold 90 periods. One more or less is allowed for a crossing that falls on the border.
        for (var i = 400; i < 7600; i++)
            if (clip.Samples[i - 1] < 0f && clip.Samples[i] >= 0f)
                crossings++;

        Assert.Equal(8000, clip.Frames);
        Assert.InRange(crossings, 89, 91);
    }

    /// <summary>
    /// At 0.15 the decay is halfway from 1 to the sustain level 0.5, which gives 0.75. The release
    /// ends with the note instead of following it: it starts at 0.9, so 0.95 is halfway from 0.5 to
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0.15f, 0.75f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.95f, 0.25f)]
    [InlineData(1f, 0f)]
    public void An_envelope_rises_decays_holds_and_releases_inside_the_note(float time, float level) =>
        Assert.Equal(level, new Envelope(Attack: 0.1f, Decay: 0.1f, Sustain: 0.5f, Release: 0.1f).Level(time, 1f), 4);

    [Fact]
    public void Overlapping_writes_add_up_and_the_clip_is_scaled_back_inside_full_scale()
    {
        var clip = new ClipWriter(0.1f, 1000)
            .Tone(0f, 0.1f, 250f, Waveform.Square, Envelope.Flat)
            .Tone(0f, 0.1f, 250f, Waveform.Square, Envelope.Flat)
            .ToClip("loud");

        // The two tones are equal and in phase, so they double each other. Taking absolute values
        // lets a negative peak count as well.
        Assert.Equal(1f, clip.Samples.Max(Math.Abs), 5);
        Assert.Equal(1, clip.Channels);
    }

    [Fact]
    public void Noise_of_one_seed_is_the_same_and_smoothing_darkens_it()
    {
        var bright = Noise("a", smoothing: 0f);
        var again = Noise("b", smoothing: 0f);
        var dull = Noise("c", smoothing: 0.9f);

        Assert.Equal(bright.Samples, again.Samples);
        Assert.True(Steps(dull) < Steps(bright) / 4);
    }

    /// <summary>
    /// At 1000 samples a second each 0.1 s grid step is 100 samples, and the null note leaves
    /// samples 100 to 199 at exactly zero. A full-scale sine has an RMS of about 0.707, well above
    /// the 0.5 asked for.
    /// </summary>
    [Fact]
    public void A_melody_places_notes_on_its_grid_and_rests_stay_silent()
    {
        var clip = new ClipWriter(0.3f, 1000).Melody(0f, 0.1f, [69, null, 81], Waveform.Sine, Envelope.Flat).ToClip("m");

        Assert.True(AudioStage.Rms(clip.Samples.AsSpan(0, 100)) > 0.5f);
        Assert.Equal(0f, AudioStage.Rms(clip.Samples.AsSpan(100, 100)));
        Assert.True(AudioStage.Rms(clip.Samples.AsSpan(200, 100)) > 0.5f);
    }

    [Fact]
    public void A_clip_must_be_mono_or_whole_stereo_pairs()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("x", new float[6], channels: 3, 1000));
        Assert.Throws<ArgumentException>(() => new AudioClip("x", new float[5], channels: 2, 1000));
        // 1000 samples in stereo are 500 frames, which last 0.5 s at 1000 frames a second.
        Assert.Equal(0.5f, new AudioClip("x", new float[1000], channels: 2, 1000).Length);
    }

    private static AudioClip Noise(string name, float smoothing) =>
        new ClipWriter(0.5f, 8000, seed: 7).Noise(0f, 0.5f, Envelope.Flat, gain: 0.5f, smoothing).ToClip(name);

    /// <summary>
    /// Adds up the jumps between neighbouring samples; smoother noise has smaller jumps and so a
    /// lower sum.
    /// </summary>
    private static float Steps(AudioClip clip)
    {
        var sum = 0f;
        for (var i = 1; i < clip.Samples.Length; i++)
            sum += Math.Abs(clip.Samples[i] - clip.Samples[i - 1]);
        return sum;
    }
}
