namespace Engine.Effects;

/// <summary>How particles mix with what lies behind them.</summary>
public enum ParticleBlend
{
    /// <summary>Covers what is behind by its alpha and is lit by the sun: smoke, debris, droplets, dust.</summary>
    Alpha,

    /// <summary>Adds its light to what is behind and ignores the sun: fire, flashes, glints.</summary>
    Additive,
}
