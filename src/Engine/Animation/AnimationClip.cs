namespace Engine.Animation;

/// <summary>Keyframed local poses of named parts over time, with optional named events; built with <see cref="Clip"/>.</summary>
public sealed class AnimationClip
{
    internal AnimationClip(string name, float length, bool isLooping, PartCurve[] curves, ClipEvent[] events)
    {
        Name = name;
        Length = length;
        IsLooping = isLooping;
        CurveArray = curves;
        EventArray = events;
    }

    public string Name { get; }

    /// <summary>Seconds from start to end; never zero, so normalized time is always defined.</summary>
    public float Length { get; }

    /// <summary>A looping clip wraps around at its end; another holds its last pose.</summary>
    public bool IsLooping { get; }

    public IReadOnlyList<PartCurve> Curves => CurveArray;

    /// <summary>Sorted by time.</summary>
    public IReadOnlyList<ClipEvent> Events => EventArray;

    // Arrays for the stepping loops, which must not go through an interface's enumerator.
    internal PartCurve[] CurveArray { get; }

    internal ClipEvent[] EventArray { get; }

    /// <summary>The time into the clip, in seconds, at a normalized time (1 is one whole play).</summary>
    public float LocalTime(float normalizedTime)
    {
        if (!IsLooping)
            return Math.Clamp(normalizedTime, 0f, 1f) * Length;
        var wrapped = normalizedTime - MathF.Floor(normalizedTime);
        return wrapped * Length;
    }

    public override string ToString() => Name;
}
