using Engine.Audio;

namespace Yorp.Content.Audio.Music;

/// <summary>The high-up tune: light and airy, in D major at 90 beats a minute, twelve bars.</summary>
/// <remarks>
/// Soft seventh chords held under a plucked arpeggio whose echoes fall on the off-beats, a flute-like line of long
/// notes, and little more than a shaker and a soft kick. The last bar rests on A, which leans back into the first.
/// </remarks>
internal static class RooftopBreeze
{
    public const float Tempo = 90f;
    public const float Peak = -5f;

    private static readonly Instrument Pad = new(Waveform.Triangle, new Envelope(0.35f, 0.4f, 0.7f, 0.45f), 0.5f, Cutoff: 1400f);
    private static readonly Instrument Harp = new(Waveform.Triangle, new Envelope(0.003f, 0.2f, 0.15f, 0.15f), 0.22f,
        EchoSteps: 3, EchoFeedback: 0.35f, EchoLevel: 0.4f);
    private static readonly Instrument Flute = new(Waveform.Sine, new Envelope(0.06f, 0.2f, 0.8f, 0.12f), 0.22f,
        EchoSteps: 4, EchoFeedback: 0.2f, EchoLevel: 0.25f);
    private static readonly Instrument Bass = new(Waveform.Sine, new Envelope(0.02f, 0.3f, 0.6f, 0.15f), 0.4f);

    private const string Chords =
        "Dmaj7 | Bm7 | Gmaj7 | A | " +
        "Dmaj7 | F#m7 | Gmaj7 | Asus4 | " +
        "Em7 | Gmaj7 | Bm7 | A";

    private const string Line =
        "F#5 - - - E5 - A4 - | D5 - - - - - . . | B4 - D5 - F#5 - E5 - | E5 - - - - - . . | " +
        "A5 - - - F#5 - E5 - | C#5 - E5 - - - . . | D5 - B4 - D5 - G5 - | E5 - - - D5 - - - | " +
        ". . G5 - F#5 - E5 - | D5 - - - B4 - D5 - | F#5 - - - A5 - F#5 - | E5 - - - - - . .";

    public static AudioClip Build() =>
        new Tune(GameAudio.Music.RooftopBreeze, Tempo)
            .Chords(Chords)
            .OnChords(Bass, octave: 3, "1 - - - - - 5 -")
            .OnChords(Pad, octave: 4, "x - - - - - - -")
            .OnChords(Harp, octave: 5, "1 5 8 5 10 5 8 5 | 1 5 8 12 10 8 5 3")
            .Melody(Flute, Line)
            .Drums(0.5f, "k . h . r h h . | k . h . r h h o")
            .ToLoop(Peak);
}
