namespace Engine.Audio;

/// <summary>Renders every sounding source into interleaved stereo floats, scaled by its volume and its group's gains.</summary>
/// <remarks>
/// The sound output pulls a block whenever it has room, on the main thread, so no source changes while a block
/// is rendered. Clips are resampled to the output rate by linear interpolation. Nothing here allocates.
/// </remarks>
public sealed class SoftwareMixer
{
    public const int DefaultSampleRate = 48000;

    public SoftwareMixer(AudioMixer mixer, int sampleRate = DefaultSampleRate)
    {
        ArgumentNullException.ThrowIfNull(mixer);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Mixer = mixer;
        SampleRate = sampleRate;
    }

    /// <summary>Whose master takes the sources that name no output group.</summary>
    public AudioMixer Mixer { get; }

    public int SampleRate { get; }

    /// <summary>Fills <paramref name="stereo"/> (left, right, left, right) with the next stretch of sound and moves playback on.</summary>
    public void Render(Span<float> stereo)
    {
        if (stereo.Length % 2 != 0)
            throw new ArgumentException("A stereo block holds whole left-right pairs", nameof(stereo));
        stereo.Clear();
        var sources = AudioSource.Audible;
        for (var s = 0; s < sources.Count; s++)
        {
            var source = sources[s];
            var gain = source.Volume * (source.Output ?? Mixer.Master).EffectiveGain;
            Mix(ref source.Main, source.Loop, gain, source.Pitch, stereo);
            var shots = source.OneShots;
            for (var i = 0; i < shots.Length; i++)
                Mix(ref shots[i], loop: false, gain * shots[i].Gain, source.Pitch, stereo);
        }
        // Many loud sounds at once may sum past full scale; clip rather than wrap in the device's format.
        for (var i = 0; i < stereo.Length; i++)
            stereo[i] = Math.Clamp(stereo[i], -1f, 1f);
    }

    private void Mix(ref Voice voice, bool loop, float gain, float pitch, Span<float> stereo)
    {
        if (voice.Clip is not { } clip)
            return;
        var frames = clip.Frames;
        if (frames == 0)
        {
            voice.Stop();
            return;
        }
        var samples = clip.Samples;
        var twoChannels = clip.Channels == 2;
        var step = (double)clip.SampleRate / SampleRate * pitch;
        var position = voice.Position;
        for (var o = 0; o < stereo.Length; o += 2)
        {
            if (position >= frames)
            {
                if (!loop)
                    break;
                position %= frames;
            }
            var at = (int)position;
            var blend = (float)(position - at);
            var next = at + 1 < frames ? at + 1 : loop ? 0 : at;
            if (twoChannels)
            {
                stereo[o] += Lerp(samples[2 * at], samples[2 * next], blend) * gain;
                stereo[o + 1] += Lerp(samples[2 * at + 1], samples[2 * next + 1], blend) * gain;
            }
            else
            {
                var value = Lerp(samples[at], samples[next], blend) * gain;
                stereo[o] += value;
                stereo[o + 1] += value;
            }
            position += step;
        }
        if (position >= frames && !loop)
            voice.Stop();
        else
            voice.Position = position % frames;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
