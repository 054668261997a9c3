/*
 * Checks the software mixer by rendering blocks from AudioStage and reading the output samples.
 * Output is interleaved stereo, so frame i has its left sample at 2 * i and its right one after
 * it. A source is added to the stage, played and then advanced only by the frames rendered. The
 * constant clips make length, volume and summing show up as plain numbers.
 */
using Engine.Audio;
using Engine.Platform;

namespace Engine.Tests.Audio;

public sealed class SoftwareMixerTests : IDisposable
{
    private readonly AudioStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Frames heard are clip frames / pitch * output rate / clip rate. For 100 frames, pitch 2
    /// gives 50, and a clip at half the output rate gives 200. The block of 300 is longer than each
    /// case, so the stop falls inside it.
    /// </summary>
    [Theory]
    [InlineData(1f, AudioStage.Rate, 100)]
    [InlineData(2f, AudioStage.Rate, 50)]
    [InlineData(0.5f, AudioStage.Rate, 200)]
    [InlineData(1f, AudioStage.Rate / 2, 200)]
    public void A_clip_sounds_for_its_length_scaled_by_pitch_and_sample_rate_then_stops(float pitch, int clipRate, int heardFrames)
    {
        var source = _stage.Add(new AudioSource(AudioStage.Constant(100, rate: clipRate), pitch: pitch));
        source.Play();

        var block = _stage.Render(300);

        Assert.Equal(heardFrames, Enumerable.Range(0, 300).Count(i => block[2 * i] != 0f));
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_looping_clip_keeps_sounding_across_blocks_and_wraps_its_time()
    {
        var source = _stage.Add(new AudioSource(AudioStage.Constant(100), loop: true));
        source.Play();

        _stage.Render(250);
        var next = _stage.Render(100);

        Assert.All(next, s => Assert.Equal(0.5f, s));
        Assert.True(source.IsPlaying);
        // 350 frames have been rendered in all; three whole loops of 100 leave 50 frames, which is
        // 0.05 s.
        Assert.Equal(0.05f, source.Time, 4);
    }

    /// <summary>
    /// Only the left channel carries sound: 0.8 at volume 0.5 gives 0.4, and the right must stay
    /// exactly 0.
    /// </summary>
    [Fact]
    public void A_stereo_clip_keeps_its_channels_apart_and_volume_scales_both()
    {
        var leftOnly = new AudioClip("left", [0.8f, 0f, 0.8f, 0f, 0.8f, 0f, 0.8f, 0f], channels: 2, AudioStage.Rate);
        var source = _stage.Add(new AudioSource(leftOnly, volume: 0.5f, loop: true));
        source.Play();

        var block = _stage.Render(4);

        Assert.Equal([0.4f, 0f, 0.4f, 0f, 0.4f, 0f, 0.4f, 0f], block);
    }

    [Fact]
    public void One_shots_sound_over_the_clip_and_a_full_source_drops_the_one_that_is_furthest_along()
    {
        var source = _stage.Add(new AudioSource(AudioStage.Constant(1000, 0.01f), loop: true));
        source.Play();
        source.PlayOneShot(AudioStage.Constant(1000, 0.01f), volumeScale: 2f);
        // Moves the first one-shot ten frames ahead of those added next, which makes it the one
        // furthest along.
        _stage.Render(10);
        // Starts at 1 because one slot is already taken, so the loop fills the source to
        // MaxOneShots without pushing anything out.
        for (var i = 1; i < AudioSource.MaxOneShots; i++)
            source.PlayOneShot(AudioStage.Constant(1000, 0.01f));

        // Clip 0.01, first one-shot 0.02 and seven more at 0.01 sum to 0.10. Once the double one
        // is replaced by a single, the sum is 0.09.
        Assert.Equal(0.01f + 0.02f + 7 * 0.01f, _stage.Render(1)[0], 5);
        // The first one-shot, at double volume, is furthest along and gives way.
        source.PlayOneShot(AudioStage.Constant(1000, 0.01f));
        Assert.Equal(0.01f + 8 * 0.01f, _stage.Render(1)[0], 5);
    }

    /// <summary>
    /// Four sources at 0.9 sum to 3.6, which must come out as 1.
    /// </summary>
    [Fact]
    public void Many_loud_sources_clip_at_full_scale_instead_of_overflowing()
    {
        for (var i = 0; i < 4; i++)
            _stage.Add(new AudioSource(AudioStage.Constant(10, 0.9f), loop: true)).Play();

        Assert.All(_stage.Render(5), s => Assert.Equal(1f, s));
    }

    [Fact]
    public void A_source_switched_off_falls_silent_and_cannot_be_played_until_it_is_on_again()
    {
        using var log = new LogCapture();
        var source = _stage.Add(new AudioSource(AudioStage.Constant(100), loop: true, playOnStart: true));
        // playOnStart takes effect when the world steps, so the source is not expected to play
        // before this frame.
        _stage.World.Step(0.02);
        Assert.True(source.IsPlaying);

        source.Enabled = false;
        source.Play();

        Assert.False(source.IsPlaying);
        Assert.All(_stage.Render(10), s => Assert.Equal(0f, s));
        Assert.Equal(["Play on 'source' does nothing: the audio source is not active and enabled"], log.Sink.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// Assigning a clip stops playback and does not start the new clip; that takes another Play.
    /// </summary>
    [Fact]
    public void Changing_the_clip_stops_the_old_one()
    {
        var source = _stage.Add(new AudioSource(AudioStage.Constant(100), loop: true));
        source.Play();

        source.Clip = AudioStage.Constant(100, 0.1f);

        Assert.False(source.IsPlaying);
        source.Play();
        Assert.Equal(0.1f, _stage.Render(1)[0]);
    }

    [Fact]
    public void Rendering_allocates_nothing()
    {
        var source = _stage.Add(new AudioSource(new ClipWriter(0.5f, 800).Tone(0f, 0.5f, 220f, Waveform.Sine, Envelope.Flat).ToClip("a"), _stage.Mixer.Music, loop: true, pitch: 1.3f));
        source.Play();
        source.PlayOneShot(new ClipWriter(0.2f, 800).Noise(0f, 0.2f, Envelope.Flat).ToClip("n"));
        var block = new float[512];
        // One render before measuring keeps any first-use allocation out of the count.
        _stage.Renderer.Render(block);

        // Counts the current thread only, so tests running on other threads cannot disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++)
            _stage.Renderer.Render(block);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
