namespace Quarn.PedestrianSystem;

/// <summary>The physics layers the simulation reads: who is the player, who is a pedestrian, and the skills' hit effects.</summary>
public static class PedestrianLayers
{
    public const int Player = 8;
    public const int Pedestrian = 9;

    /// <summary>The layer of the skills' hit-effect colliders, which make a pedestrian angry.</summary>
    public const int HitEffect = 31;
}
