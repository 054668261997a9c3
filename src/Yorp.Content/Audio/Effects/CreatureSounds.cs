using Engine.Audio;

namespace Yorp.Content.Audio.Effects;

/// <summary>What the animal's body does: spitting, dropping dung, jumping, flapping, landing and grabbing.</summary>
internal static class CreatureSounds
{
    private const float Loud = -1.5f;

    /// <summary>A wet "ptui": the lips' pop, a spray of noise and a blip that falls as it flies.</summary>
    public static AudioClip Spit() =>
        new ClipWriter(0.3f, seed: 11)
            .Noise(0f, 0.012f, Envelope.Hit, 0.6f, smoothing: 0.2f)
            .Noise(0.01f, 0.09f, new Envelope(0.004f, 0.06f, 0f, 0.02f), 0.5f, smoothing: 0.45f)
            .Tone(0.015f, 0.16f, 1100f, Waveform.Triangle, new Envelope(0.004f, 0.1f, 0.1f, 0.04f), 0.55f, endFrequency: 320f)
            .ToClip(GameAudio.Effects.Spit, Loud);

    /// <summary>A soft low plop: a dull sine that drops, with a little squelch behind it.</summary>
    public static AudioClip DungDrop() =>
        new ClipWriter(0.35f, seed: 12)
            .Tone(0f, 0.22f, 230f, Waveform.Sine, new Envelope(0.004f, 0.16f, 0f, 0.04f), 0.9f, endFrequency: 80f)
            .Noise(0.02f, 0.18f, new Envelope(0.01f, 0.12f, 0f, 0.05f), 0.35f, smoothing: 0.9f)
            .LowPass(1500f)
            .ToClip(GameAudio.Effects.DungDrop, -3f);

    /// <summary>A small whoosh that rises: air on the way up and a tone that climbs with it.</summary>
    public static AudioClip Jump() =>
        new ClipWriter(0.3f, seed: 13)
            .Noise(0f, 0.26f, new Envelope(0.08f, 0.1f, 0.4f, 0.08f), 0.6f, smoothing: 0.6f)
            .Tone(0f, 0.2f, 320f, Waveform.Triangle, new Envelope(0.01f, 0.1f, 0.3f, 0.06f), 0.35f, endFrequency: 880f)
            .ToClip(GameAudio.Effects.Jump, -3f);

    /// <summary>A soft whoosh of a wing stroke: dull air that swells and falls away.</summary>
    public static AudioClip WingFlap() =>
        new ClipWriter(0.2f, seed: 14)
            .Noise(0f, 0.18f, new Envelope(0.05f, 0.1f, 0.2f, 0.03f), 1f, smoothing: 0.85f)
            .Noise(0.03f, 0.08f, new Envelope(0.02f, 0.04f, 0f, 0.02f), 0.3f, smoothing: 0.5f)
            .LowPass(1800f)
            .ToClip(GameAudio.Effects.WingFlap, -6f);

    /// <summary>The feet meeting the ground: a low knock and a puff of grit.</summary>
    public static AudioClip Land() =>
        new ClipWriter(0.3f, seed: 15)
            .Tone(0f, 0.2f, 130f, Waveform.Sine, new Envelope(0.002f, 0.15f, 0f, 0.04f), 1f, endFrequency: 50f)
            .Noise(0f, 0.12f, Envelope.Hit, 0.5f, smoothing: 0.8f)
            .ToClip(GameAudio.Effects.Land, -2f);

    /// <summary>A pop as something is caught: a quick upward sine with a tick in front.</summary>
    public static AudioClip Grab() =>
        new ClipWriter(0.12f, seed: 16)
            .Noise(0f, 0.006f, Envelope.Hit, 0.4f)
            .Tone(0f, 0.09f, 380f, Waveform.Sine, new Envelope(0.002f, 0.06f, 0f, 0.02f), 1f, endFrequency: 1150f)
            .ToClip(GameAudio.Effects.Grab, -2f);
}
