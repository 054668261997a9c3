using Engine.Audio;

namespace Yorp.Content.Audio.Effects;

/// <summary>A pedestrian's "hey!": a voice-like blip built from the harmonics of a rising pitch, shaped like a vowel.</summary>
/// <remarks>
/// A throat buzzes at one pitch with every harmonic; the mouth lets through those near its resonances. So each
/// harmonic is written as a sine whose level follows how near it lies to the resonances of an open "eh".
/// </remarks>
internal static class Shout
{
    private const float Length = 0.32f;
    private const float From = 210f;
    private const float To = 290f;
    private const int Harmonics = 18;

    // The mouth's resonances for the vowel: centre and width in Hz.
    private static readonly (float Centre, float Width)[] Vowel = [(620f, 120f), (1700f, 200f), (2500f, 300f)];

    public static AudioClip Build(string name = GameAudio.Effects.Shout, float pitch = 1f)
    {
        var voice = new Envelope(0.03f, 0.1f, 0.7f, 0.1f);
        var writer = new ClipWriter(Length + 0.02f, seed: 41)
            // The breath before the vowel, an "h".
            .Noise(0f, 0.05f, new Envelope(0.01f, 0.03f, 0.2f, 0.01f), 0.25f, smoothing: 0.2f);
        for (var k = 1; k <= Harmonics; k++)
        {
            var middle = k * (From + To) / 2 * pitch;
            writer.Tone(0.03f, Length - 0.03f, k * From * pitch, Waveform.Sine, voice, Openness(middle) / k, endFrequency: k * To * pitch);
        }
        return writer.ToClip(name, -3f);
    }

    private static float Openness(float hertz)
    {
        var level = 0.05f;
        foreach (var (centre, width) in Vowel)
        {
            var off = (hertz - centre) / width;
            level += 1f / (1f + off * off);
        }
        return level;
    }
}
