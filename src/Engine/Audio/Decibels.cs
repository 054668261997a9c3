namespace Engine.Audio;

/// <summary>Turns decibels into amplitude gains and back; at or below <see cref="Silence"/> nothing is heard.</summary>
public static class Decibels
{
    /// <summary>The level that counts as silence, not as a very quiet sound.</summary>
    public const float Silence = -80f;

    /// <summary>The loudest boost a mixer parameter takes; more only clips.</summary>
    public const float Loudest = 20f;

    public static float ToGain(float decibels) =>
        decibels <= Silence ? 0f : MathF.Pow(10f, decibels / 20f);

    public static float FromGain(float gain) =>
        gain <= 0f ? Silence : Math.Max(Silence, 20f * MathF.Log10(gain));
}
