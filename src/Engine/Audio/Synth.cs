/*
 * Makes a clip in one expression: a new ClipWriter of the sound's length receives one tone or
 * noise from time 0, then becomes a named clip.
 */
namespace Engine.Audio;

/// <summary>One-line clips for the common cases: a single tone, a burst of noise.</summary>
public static class Synth
{
    /// <summary>
    /// The envelope defaults to null, since Envelope.Flat is no compile-time constant; the body
    /// substitutes it.
    /// </summary>
    public static AudioClip Tone(string name, float frequency, float seconds, Waveform wave = Waveform.Sine,
        Envelope? envelope = null, float gain = 1f, int sampleRate = ClipWriter.DefaultSampleRate) =>
        new ClipWriter(seconds, sampleRate).Tone(0f, seconds, frequency, wave, envelope ?? Envelope.Flat, gain).ToClip(name);

    /// <summary>
    /// Calls that leave the seed at 1 hand their writers the same seed.
    /// </summary>
    public static AudioClip Noise(string name, float seconds, Envelope? envelope = null, float gain = 1f, float smoothing = 0f,
        int seed = 1, int sampleRate = ClipWriter.DefaultSampleRate) =>
        new ClipWriter(seconds, sampleRate, seed).Noise(0f, seconds, envelope ?? Envelope.Flat, gain, smoothing).ToClip(name);
}
