using Engine.Audio;

namespace Yorp.Content.Audio.Music;

/// <summary>How one part of a tune sounds: its wave and envelope, how loud it sits, and what it passes through.</summary>
/// <param name="Cutoff">A low-pass in Hz that takes the edge off bright waves; 0 leaves the tone as it is.</param>
/// <param name="EchoSteps">Steps of the beat grid between echoes; 0 for none.</param>
/// <param name="EchoLevel">The first echo's level; each after it is <paramref name="EchoFeedback"/> times the one before.</param>
internal sealed record Instrument(
    Waveform Wave,
    Envelope Envelope,
    float Gain,
    float Cutoff = 0f,
    int EchoSteps = 0,
    float EchoFeedback = 0.3f,
    float EchoLevel = 0.35f);
