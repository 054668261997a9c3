namespace Engine.Audio;

/// <summary>Turns decibels into amplitude gains; at or below <see cref="Silence"/> nothing is heard.</summary>
public static class Decibels
{
    /// <summary>The level that counts as silence, not as a very quiet sound.</summary>
    public const float Silence = -80f;

    /// <summary>The loudest boost a mixer parameter takes; more only clips.</summary>
    public const float Loudest = 20f;

    public static float ToGain(float decibels) =>
        decibels <= Silence ? 0f : MathF.Pow(10f, decibels / 20f);
}
