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
        var (first, end) = Span(start, duration);
        var phase = 0.0;
        var tick = 1.0 / SampleRate;
        var slide = (to - frequency) / duration;
        // A plain loop rather than a callback: tunes write millions of samples at start-up.
        for (var i = first; i < end; i++)
        {
            var t = (i - first) * tick;
            // Phase accumulates so that a slide stays continuous instead of jumping.
            phase += (frequency + slide * t) * tick;
            if (phase >= 1.0)
                phase -= Math.Floor(phase);
            _samples[i] += Shape(wave, phase) * envelope.Level((float)t, duration) * gain;
        }
        return this;
    }

    /// <summary>White noise, darkened by <paramref name="smoothing"/> (0 bright, towards 1 a dull rumble).</summary>
    public ClipWriter Noise(float start, float duration, Envelope envelope, float gain = 1f, float smoothing = 0f)
    {
        var keep = Math.Clamp(smoothing, 0f, 0.99f);
        var last = 0f;
        var (first, end) = Span(start, duration);
        for (var i = first; i < end; i++)
        {
            var white = (float)(_random.NextDouble() * 2 - 1);
            last = keep * last + (1 - keep) * white;
            _samples[i] += last * envelope.Level((float)(i - first) / SampleRate, duration) * gain;
        }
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

    /// <summary>Several notes struck together, sharing <paramref name="gain"/> so that a chord is no louder than a note.</summary>
    public ClipWriter Chord(float start, float duration, IReadOnlyList<int> notes, Waveform wave, Envelope envelope, float gain = 1f)
    {
        foreach (var note in notes)
            Tone(start, duration, Note.Frequency(note), wave, envelope, gain / notes.Count);
        return this;
    }

    /// <summary>Adds what another writer holds from <paramref name="at"/> seconds on; what would pass the end is cut.</summary>
    /// <remarks>Writing a sound once and adding it wherever it recurs is far cheaper than synthesising it again.</remarks>
    public ClipWriter Add(ClipWriter other, float at = 0f, float gain = 1f)
    {
        if (other.SampleRate != SampleRate)
            throw new ArgumentException("Buffers of different sample rates do not add up", nameof(other));
        var first = Math.Max(0, (int)(at * SampleRate));
        var count = Math.Min(_samples.Length - first, other._samples.Length);
        var into = _samples.AsSpan(first);
        for (var i = 0; i < count; i++)
            into[i] += other._samples[i] * gain;
        return this;
    }

    /// <summary>Darkens everything written so far: a one-pole low-pass that halves the level about <paramref name="cutoff"/> Hz.</summary>
    public ClipWriter LowPass(float cutoff)
    {
        var keep = PoleFor(cutoff);
        var last = 0f;
        for (var i = 0; i < _samples.Length; i++)
            _samples[i] = last = keep * last + (1 - keep) * _samples[i];
        return this;
    }

    /// <summary>Thins everything written so far: what the matching low-pass would keep is taken away.</summary>
    public ClipWriter HighPass(float cutoff)
    {
        var keep = PoleFor(cutoff);
        var low = 0f;
        for (var i = 0; i < _samples.Length; i++)
        {
            low = keep * low + (1 - keep) * _samples[i];
            _samples[i] -= low;
        }
        return this;
    }

    /// <summary>The buffer as a clip, scaled down only where it would pass full scale.</summary>
    public AudioClip ToClip(string name) => Finish(name, (float[])_samples.Clone(), Math.Max(1f, Peak(_samples)));

    /// <summary>The buffer as a clip whose loudest sample sits at <paramref name="peakDecibels"/> below full scale.</summary>
    public AudioClip ToClip(string name, float peakDecibels) =>
        Finish(name, (float[])_samples.Clone(), Peak(_samples) / Decibels.ToGain(peakDecibels));

    /// <summary>A clip that repeats every <paramref name="loopSeconds"/> without a seam, its loudest sample at
    /// <paramref name="peakDecibels"/>.</summary>
    /// <remarks>
    /// Write the loop a little longer than it is: whatever rings on past its end (releases, echoes) is laid over its
    /// start, which is what the start hears when the loop comes round. The mean is taken out, so that the loop holds
    /// no constant offset that would thump when it starts or stops.
    /// </remarks>
    public AudioClip ToLoop(string name, float loopSeconds, float peakDecibels)
    {
        var frames = (int)MathF.Round(loopSeconds * SampleRate);
        if (frames <= 0 || frames > _samples.Length)
            throw new ArgumentOutOfRangeException(nameof(loopSeconds), loopSeconds, "A loop lies inside the written buffer");
        var loop = new float[frames];
        for (var from = 0; from < _samples.Length; from += frames)
        {
            var lap = _samples.AsSpan(from, Math.Min(frames, _samples.Length - from));
            for (var i = 0; i < lap.Length; i++)
                loop[i] += lap[i];
        }
        var mean = 0.0;
        foreach (var s in loop)
            mean += s;
        mean /= frames;
        for (var i = 0; i < frames; i++)
            loop[i] -= (float)mean;
        return Finish(name, loop, Peak(loop) / Decibels.ToGain(peakDecibels));
    }

    private AudioClip Finish(string name, float[] samples, float divisor)
    {
        if (divisor > 0f && divisor != 1f)
            for (var i = 0; i < samples.Length; i++)
                samples[i] /= divisor;
        return new AudioClip(name, samples, channels: 1, SampleRate);
    }

    private static float Peak(float[] samples)
    {
        var peak = 0f;
        foreach (var s in samples)
            peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    private float PoleFor(float cutoff)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(cutoff);
        return MathF.Exp(-2f * MathF.PI * cutoff / SampleRate);
    }

    /// <summary>The samples from <paramref name="start"/> for <paramref name="duration"/> seconds that lie in the buffer.</summary>
    private (int First, int End) Span(float start, float duration) =>
        (Math.Max(0, (int)(start * SampleRate)), Math.Min(_samples.Length, (int)((start + duration) * SampleRate)));

    private static float Shape(Waveform wave, double phase) => wave switch
    {
        Waveform.Sine => MathF.Sin((float)(phase * 2 * Math.PI)),
        Waveform.Square => phase < 0.5 ? 1f : -1f,
        Waveform.Triangle => (float)(phase < 0.5 ? 4 * phase - 1 : 3 - 4 * phase),
        _ => (float)(2 * phase - 1),
    };
}
