namespace Engine.Audio;

/// <summary>One clip being played by a source: where it is, in frames of the clip, and how loud.</summary>
/// <remarks>A struct in fixed slots, so that starting and mixing sounds allocates nothing.</remarks>
internal struct Voice
{
    public AudioClip? Clip;
    public double Position;
    public float Gain;

    public readonly bool IsPlaying => Clip is not null;

    public void Start(AudioClip clip, float gain)
    {
        Clip = clip;
        Position = 0;
        Gain = gain;
    }

    public void Stop() => Clip = null;
}
