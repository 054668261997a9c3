namespace Engine.Audio;

/// <summary>How loud a synthesised note is over its life: attack, decay to a sustain level, release at the end.</summary>
/// <remarks>Times in seconds; the release lies inside the note's length, so a note never rings past it.</remarks>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Full level at once and throughout, with a few milliseconds at each end so that no click is heard.</summary>
    public static readonly Envelope Flat = new(0.005f, 0f, 1f, 0.005f);

    /// <summary>A short hit for effects: quick rise, quick fall to silence.</summary>
    public static readonly Envelope Hit = new(0.002f, 0.08f, 0f, 0.02f);

    /// <summary>A soft pad for background chords.</summary>
    public static readonly Envelope Pad = new(0.2f, 0.3f, 0.7f, 0.3f);

    /// <summary>The level at <paramref name="time"/> seconds into a note of <paramref name="length"/> seconds.</summary>
    public float Level(float time, float length)
    {
        if (time < 0f || time >= length)
            return 0f;
        float level;
        if (time < Attack)
            level = time / Attack;
        else if (time < Attack + Decay)
            level = 1f + (Sustain - 1f) * ((time - Attack) / Decay);
        else
            level = Sustain;
        var left = length - time;
        if (left < Release)
            level *= left / Release;
        return level;
    }
}
