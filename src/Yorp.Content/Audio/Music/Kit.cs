using Engine.Audio;

namespace Yorp.Content.Audio.Music;

/// <summary>A light drum kit made of tones and noise, played by letter: k kick, s snare, r rim, h hat, o open hat.</summary>
/// <remarks>Each drum is written once and every hit reuses it, as a drum machine plays one sample.</remarks>
internal static class Kit
{
    // Cymbals are thinned to a hiss, so that they add air without muddying the bass.
    private const float CymbalCutoff = 5000f;

    private static readonly Envelope Thump = new(0.002f, 0.18f, 0f, 0.02f);
    private static readonly Envelope Crack = new(0.001f, 0.12f, 0f, 0.02f);
    private static readonly Envelope Tick = new(0.001f, 0.03f, 0f, 0.01f);
    private static readonly Envelope Sizzle = new(0.002f, 0.2f, 0f, 0.05f);

    private static readonly Lazy<ClipWriter> Kick = new(() =>
        // A sine that falls from a punch to a low hum, with a click on top so that small speakers hear it.
        new ClipWriter(0.22f, Tune.SampleRate, 51)
            .Tone(0f, 0.22f, 150f, Waveform.Sine, Thump, 0.9f, endFrequency: 45f)
            .Noise(0f, 0.008f, Tick, 0.15f, smoothing: 0.5f));

    private static readonly Lazy<ClipWriter> Snare = new(() =>
        new ClipWriter(0.16f, Tune.SampleRate, 52)
            .Noise(0f, 0.16f, Crack, 0.35f, smoothing: 0.3f)
            .Tone(0f, 0.08f, 200f, Waveform.Triangle, Crack, 0.25f, endFrequency: 160f));

    private static readonly Lazy<ClipWriter> Rim = new(() =>
        new ClipWriter(0.05f, Tune.SampleRate, 53)
            .Tone(0f, 0.05f, 820f, Waveform.Triangle, Tick, 0.25f)
            .Noise(0f, 0.03f, Tick, 0.12f));

    private static readonly Lazy<ClipWriter> Hat = new(() =>
        new ClipWriter(0.05f, Tune.SampleRate, 54).Noise(0f, 0.05f, Tick, 0.35f).HighPass(CymbalCutoff));

    private static readonly Lazy<ClipWriter> OpenHat = new(() =>
        new ClipWriter(0.25f, Tune.SampleRate, 55).Noise(0f, 0.25f, Sizzle, 0.3f).HighPass(CymbalCutoff));

    /// <summary>The drum a letter names, written on first use; an unknown letter is a fault in the tune.</summary>
    public static ClipWriter Sound(char drum) => drum switch
    {
        'k' => Kick.Value,
        's' => Snare.Value,
        'r' => Rim.Value,
        'h' => Hat.Value,
        'o' => OpenHat.Value,
        _ => throw new FormatException($"'{drum}' is no drum of the kit"),
    };
}
