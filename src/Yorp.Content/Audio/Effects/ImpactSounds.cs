using Engine.Audio;

namespace Yorp.Content.Audio.Effects;

/// <summary>Things hitting things: a splat of spit or dung, a car struck, a car blowing up.</summary>
internal static class ImpactSounds
{
    /// <summary>Wet noise: a slap, then droplets scattering after it.</summary>
    public static AudioClip Splat()
    {
        var writer = new ClipWriter(0.4f, seed: 21)
            .Noise(0f, 0.14f, new Envelope(0.002f, 0.1f, 0.05f, 0.03f), 0.9f, smoothing: 0.55f)
            .Tone(0f, 0.07f, 260f, Waveform.Sine, Envelope.Hit, 0.4f, endFrequency: 120f);
        // Droplets land one after another, each a little later, quieter and brighter than the last.
        for (var drop = 1; drop <= 5; drop++)
            writer.Noise(0.04f + drop * 0.045f, 0.025f, Envelope.Hit, 0.35f / drop, smoothing: 0.5f - drop * 0.06f);
        return writer.ToClip(GameAudio.Effects.Splat, -2f);
    }

    /// <summary>A metallic clank: a crack of noise and partials that do not sit on one harmonic series, as a panel rings.</summary>
    public static AudioClip CarHit()
    {
        var writer = new ClipWriter(0.6f, seed: 22)
            .Noise(0f, 0.03f, Envelope.Hit, 0.7f, smoothing: 0.1f)
            .Tone(0f, 0.12f, 110f, Waveform.Sine, Envelope.Hit, 0.5f, endFrequency: 70f);
        (float Hertz, float Level, float Ring)[] partials = [(420f, 0.5f, 0.5f), (1130f, 0.35f, 0.35f), (1790f, 0.25f, 0.25f), (2660f, 0.18f, 0.15f)];
        foreach (var (hertz, level, ring) in partials)
            writer.Tone(0f, ring, hertz, Waveform.Triangle, new Envelope(0.001f, ring * 0.6f, 0.1f, ring * 0.3f), level);
        return writer.ToClip(GameAudio.Effects.CarHit, -1.5f);
    }

    /// <summary>A boom: a low thump under a burst of noise, and a long rumbling tail that crackles as it fades.</summary>
    public static AudioClip Explosion()
    {
        const float length = 2.2f;
        var writer = new ClipWriter(length, seed: 23)
            .Tone(0f, 0.5f, 95f, Waveform.Sine, new Envelope(0.003f, 0.4f, 0f, 0.08f), 1f, endFrequency: 32f)
            .Noise(0f, 0.35f, new Envelope(0.002f, 0.3f, 0.2f, 0.05f), 0.8f, smoothing: 0.5f)
            .Noise(0f, length, new Envelope(0.01f, 0.6f, 0.35f, 1.4f), 0.7f, smoothing: 0.96f);
        // Debris: short, bright pops scattered through the first second.
        var at = 0.12f;
        for (var pop = 0; pop < 9; pop++, at += 0.05f + pop * 0.015f)
            writer.Noise(at, 0.02f, Envelope.Hit, 0.25f - pop * 0.02f, smoothing: 0.3f);
        return writer.LowPass(5000f).ToClip(GameAudio.Effects.Explosion, -1f);
    }
}
