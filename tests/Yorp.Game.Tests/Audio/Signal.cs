using Engine.Audio;

namespace Yorp.Game.Tests.Audio;

/// <summary>Measures of a clip's samples, in decibels below full scale where that is how levels are judged.</summary>
internal static class Signal
{
    /// <summary>An amplitude in decibels below full scale, no lower than the mixer's silence.</summary>
    public static float Decibels(float gain) =>
        gain <= 0f ? Engine.Audio.Decibels.Silence : Math.Max(Engine.Audio.Decibels.Silence, 20f * MathF.Log10(gain));

    public static float PeakDecibels(AudioClip clip) => Decibels(clip.Samples.Max(Math.Abs));

    public static float RmsDecibels(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var s in samples)
            sum += s * s;
        return Decibels((float)Math.Sqrt(sum / samples.Length));
    }

    public static double Mean(AudioClip clip) => clip.Samples.Average(s => (double)s);

    /// <summary>Zero crossings a second: high for bright sounds, low for dull ones.</summary>
    public static float Crossings(AudioClip clip)
    {
        var count = 0;
        for (var i = 1; i < clip.Samples.Length; i++)
            if (clip.Samples[i - 1] < 0f != clip.Samples[i] < 0f)
                count++;
        return count / clip.Length;
    }

    /// <summary>The size of step between neighbouring samples that only one step in <paramref name="rarity"/> exceeds.</summary>
    public static float UsualStep(AudioClip clip, int rarity)
    {
        var steps = new float[clip.Samples.Length - 1];
        for (var i = 1; i < clip.Samples.Length; i++)
            steps[i - 1] = Math.Abs(clip.Samples[i] - clip.Samples[i - 1]);
        Array.Sort(steps);
        return steps[steps.Length - 1 - steps.Length / rarity];
    }
}
