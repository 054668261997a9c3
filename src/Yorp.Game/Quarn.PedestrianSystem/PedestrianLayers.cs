using Engine.Scenes;

namespace Quarn.PedestrianSystem;

/// <summary>The physics layers the simulation reads: who is the player, who is a pedestrian, and the skills' hit effects.</summary>
public static class PedestrianLayers
{
    public const int Player = 8;
    public const int Pedestrian = 9;

    /// <summary>The layer of the skills' hit-effect colliders, which make a pedestrian angry.</summary>
    public const int HitEffect = 31;

    /// <summary>Gives the three layers their names, for whatever looks a layer up by name.</summary>
    public static void Name()
    {
        Layers.Name(Player, "Player");
        Layers.Name(Pedestrian, "Pedestrian");
        Layers.Name(HitEffect, "HitEffect");
    }
}
