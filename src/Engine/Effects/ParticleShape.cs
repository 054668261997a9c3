namespace Engine.Effects;

/// <summary>What one particle looks like: a flat card or a small low-poly solid.</summary>
public enum ParticleShape
{
    Quad,
    Cube,

    /// <summary>An eight-faced gem: round enough for a droplet or a puff, few enough faces to read as low-poly.</summary>
    Ball,
}
