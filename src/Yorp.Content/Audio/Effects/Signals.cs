using Engine.Audio;
using Yorp.Content.Audio.Music;

namespace Yorp.Content.Audio.Effects;

/// <summary>Sounds that tell the player something: a button pressed, a quest done, a star of trouble gained.</summary>
internal static class Signals
{
    /// <summary>A short, dry tick for interface buttons.</summary>
    public static AudioClip Click() =>
        new ClipWriter(0.05f, seed: 31)
            .Tone(0f, 0.03f, 1800f, Waveform.Triangle, new Envelope(0.001f, 0.02f, 0f, 0.008f), 0.8f, endFrequency: 1400f)
            .Noise(0f, 0.004f, Envelope.Hit, 0.3f)
            .ToClip(GameAudio.Effects.Click, -4f);

    /// <summary>A bright rising arpeggio up the major chord that lands on a held chord with a sparkle above it.</summary>
    public static AudioClip QuestComplete()
    {
        var step = 0.09f;
        var bell = new Envelope(0.003f, 0.12f, 0.35f, 0.1f);
        int?[] arpeggio = [.. Pitch.ParseAll("G4 C5 E5 G5").Select(n => (int?)n)];
        var landing = 4 * step;
        var chord = Pitch.ParseAll("C5 E5 G5 C6");
        return new ClipWriter(1.3f, seed: 32)
            .Melody(0f, step, arpeggio, Waveform.Square, bell, 0.35f)
            .Melody(0f, step, arpeggio, Waveform.Triangle, bell, 0.4f)
            .Chord(landing, 0.85f, chord, Waveform.Triangle, new Envelope(0.005f, 0.25f, 0.4f, 0.4f), 1.1f)
            .Tone(landing, 0.6f, Note.Frequency(Pitch.Parse("C7")), Waveform.Sine, new Envelope(0.002f, 0.3f, 0f, 0.1f), 0.15f)
            .LowPass(6000f)
            .ToClip(GameAudio.Effects.QuestComplete, -2f);
    }

    /// <summary>A quick bright "ding-ding" up a fifth, with a glint on top: a unit off the roof has counted.</summary>
    /// <remarks>Short and high, so that it reads over the unit's bang a moment later and is not taken for the quest's end.</remarks>
    public static AudioClip DropCounted()
    {
        var bell = new Envelope(0.002f, 0.1f, 0.3f, 0.18f);
        var gap = 0.08f;
        return new ClipWriter(0.55f, seed: 34)
            .Tone(0f, 0.22f, Note.Frequency(Pitch.Parse("E5")), Waveform.Triangle, bell, 0.8f)
            .Tone(gap, 0.3f, Note.Frequency(Pitch.Parse("B5")), Waveform.Triangle, bell, 0.9f)
            .Tone(gap, 0.3f, Note.Frequency(Pitch.Parse("B5")), Waveform.Square, bell, 0.18f)
            .Tone(gap + 0.02f, 0.25f, Note.Frequency(Pitch.Parse("E7")), Waveform.Sine, new Envelope(0.002f, 0.2f, 0f, 0.05f), 0.15f)
            .LowPass(7000f)
            .ToClip(GameAudio.Effects.DropCounted, -3f);
    }

    /// <summary>A warning sting: two hard stabs a tritone apart, the second held and sagging, as the heat goes up.</summary>
    public static AudioClip StarUp()
    {
        var stab = new Envelope(0.003f, 0.1f, 0.5f, 0.08f);
        var low = Pitch.ParseAll("A3 D#4");
        var high = Pitch.ParseAll("Bb3 E4 Bb4");
        var writer = new ClipWriter(0.8f, seed: 33)
            .Chord(0f, 0.14f, low, Waveform.Saw, stab, 0.7f)
            .Chord(0.18f, 0.55f, high, Waveform.Saw, new Envelope(0.003f, 0.2f, 0.5f, 0.2f), 0.8f)
            .Tone(0.18f, 0.5f, Note.Frequency(Pitch.Parse("Bb2")), Waveform.Square, new Envelope(0.003f, 0.3f, 0.3f, 0.15f), 0.3f,
                endFrequency: Note.Frequency(Pitch.Parse("A2")));
        return writer.LowPass(3000f).ToClip(GameAudio.Effects.StarUp, -2f);
    }
}
