namespace Engine.Audio;

/// <summary>Pitches of the equal-tempered scale by note number: 69 is A at 440 Hz, 60 is middle C.</summary>
public static class Note
{
    public static float Frequency(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);
}
