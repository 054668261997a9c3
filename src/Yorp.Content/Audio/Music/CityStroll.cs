using Engine.Audio;

namespace Yorp.Content.Audio.Music;

/// <summary>The street tune: bouncy, in C major at 112 beats a minute, sixteen bars of eighth notes.</summary>
/// <remarks>
/// Two four-bar phrases on C, a lift to F and G that climbs, and a turn on G7 that leads back into the first bar.
/// Off-beat chord stabs give the bounce; the whistle lead sits above a round bass that walks the chord tones.
/// </remarks>
internal static class CityStroll
{
    public const float Tempo = 112f;
    public const float Peak = -4.5f;

    private static readonly Instrument Whistle = new(Waveform.Square, new Envelope(0.01f, 0.12f, 0.55f, 0.06f), 0.30f,
        Cutoff: 2600f, EchoSteps: 3, EchoFeedback: 0.25f, EchoLevel: 0.3f);
    private static readonly Instrument Keys = new(Waveform.Triangle, new Envelope(0.004f, 0.09f, 0.2f, 0.05f), 0.55f);
    private static readonly Instrument Bass = new(Waveform.Saw, new Envelope(0.006f, 0.12f, 0.5f, 0.05f), 0.45f, Cutoff: 700f);

    private const string Chords =
        "C | Am | F | G | " +
        "C | Am | Dm7 | G7 | " +
        "F | G | Em | Am | " +
        "F | G | F | G7";

    private const string Lead =
        // The call, and its answer that reaches up to A.
        "G4 C5 E5 . D5 C5 D5 . | E5 . C5 . A4 . . . | F4 A4 C5 . D5 C5 A4 . | B4 . D5 . G5 - . . | " +
        "G4 C5 E5 . D5 C5 D5 . | E5 . G5 . A5 G5 E5 . | F5 . E5 . D5 . C5 . | D5 - - . B4 . G4 . | " +
        // The lift: falling from the top, then climbing to the high D and home by the turn.
        "A5 . . G5 F5 . A5 . | G5 . . F5 D5 . B4 . | E5 . G5 . B5 . G5 . | A5 - - - E5 . C5 . | " +
        "F5 . A5 . C6 . A5 . | G5 . B5 . D6 - B5 . | A5 G5 F5 . E5 F5 E5 . | D5 . B4 . G4 . . .";

    public static AudioClip Build() =>
        new Tune(GameAudio.Music.CityStroll, Tempo)
            .Chords(Chords)
            .OnChords(Bass, octave: 3, "1 . 5 . 8 . 5 5 | 1 . 5 . 8 . 3 5")
            .OnChords(Keys, octave: 4, ". x . x . x . x")
            .Melody(Whistle, Lead)
            .Drums(0.8f, "k h s h k h s h | k h s h k k s o")
            .ToLoop(Peak);
}
