namespace Engine.Audio;

/// <summary>Writes synthesised notes and noise into a mono buffer of fixed length, then makes a clip of it.</summary>
/// <remarks>
/// Content builds music and effects from it instead of sample files: a loop of notes on a beat grid, a shot as
/// falling noise. Writes add up; <see cref="ToClip"/> keeps peaks inside -1..1 by scaling the whole buffer down.
/// </remarks>
public sealed class ClipWriter
{
    public const int DefaultSampleRate = 44100;

    private readonly float[] _samples;
    private readonly Random _random;

    public ClipWriter(float seconds, int sampleRate = DefaultSampleRate, int seed = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        SampleRate = sampleRate;
        _samples = new float[(int)MathF.Ceiling(seconds * sampleRate)];
        _random = new Random(seed);
    }

    public int SampleRate { get; }

    public float Length => (float)_samples.Length / SampleRate;

    /// <summary>A note from <paramref name="start"/> for <paramref name="duration"/> seconds, sliding from
    /// <paramref name="frequency"/> to <paramref name="endFrequency"/> (the same when left out).</summary>
    public ClipWriter Tone(float start, float duration, float frequency, Waveform wave, Envelope envelope, float gain = 1f,
        float? endFrequency = null)
    {
        var to = endFrequency ?? frequency;
        var phase = 0.0;
        Each(start, duration, (t, i) =>
        {
            // Phase accumulates so that a slide stays continuous instead of jumping.
            phase += (frequency + (to - frequency) * (t / duration)) / SampleRate;
            _samples[i] += Shape(wave, phase - Math.Floor(phase)) * envelope.Level(t, duration) * gain;
        });
        return this;
    }

    /// <summary>White noise, darkened by <paramref name="smoothing"/> (0 bright, towards 1 a dull rumble).</summary>
    public ClipWriter Noise(float start, float duration, Envelope envelope, float gain = 1f, float smoothing = 0f)
    {
        var keep = Math.Clamp(smoothing, 0f, 0.99f);
        var last = 0f;
        Each(start, duration, (t, i) =>
        {
            var white = (float)(_random.NextDouble() * 2 - 1);
            last = keep * last + (1 - keep) * white;
            _samples[i] += last * envelope.Level(t, duration) * gain;
        });
        return this;
    }

    /// <summary>Notes one after another on a grid of <paramref name="step"/> seconds; a null entry is a rest.</summary>
    public ClipWriter Melody(float start, float step, IEnumerable<int?> notes, Waveform wave, Envelope envelope, float gain = 1f)
    {
        var at = start;
        foreach (var note in notes)
        {
            if (note is { } n)
                Tone(at, step, Note.Frequency(n), wave, envelope, gain);
            at += step;
        }
        return this;
    }

    public AudioClip ToClip(string name)
    {
        var peak = 0f;
        foreach (var s in _samples)
            peak = Math.Max(peak, Math.Abs(s));
        var samples = (float[])_samples.Clone();
        if (peak > 1f)
            for (var i = 0; i < samples.Length; i++)
                samples[i] /= peak;
        return new AudioClip(name, samples, channels: 1, SampleRate);
    }

    private void Each(float start, float duration, Action<float, int> write)
    {
        var first = Math.Max(0, (int)(start * SampleRate));
        var end = Math.Min(_samples.Length, (int)((start + duration) * SampleRate));
        for (var i = first; i < end; i++)
            write((float)(i - first) / SampleRate, i);
    }

    private static float Shape(Waveform wave, double phase) => wave switch
    {
        Waveform.Sine => MathF.Sin((float)(phase * 2 * Math.PI)),
        Waveform.Square => phase < 0.5 ? 1f : -1f,
        Waveform.Triangle => (float)(phase < 0.5 ? 4 * phase - 1 : 3 - 4 * phase),
        _ => (float)(2 * phase - 1),
    };
}
