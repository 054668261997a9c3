using Engine.Scenes;

namespace Quarn.PedestrianSystem;

/// <summary>The physics layers the simulation reads: who is the player, who is a pedestrian, the people's sensors and the skills' hit effects.</summary>
public static class PedestrianLayers
{
    public const int Player = 8;
    public const int Pedestrian = 9;

    /// <summary>The layer of the people's sensors, which do not meet one another: nothing in the game listens to
    /// one person's sensor entering another's, and in a crowd those pairs were half of all the sensors found.</summary>
    public const int Sensor = 10;

    /// <summary>The layer of the skills' hit-effect colliders, which make a pedestrian angry.</summary>
    public const int HitEffect = 31;

    /// <summary>Gives the layers their names, for whatever looks a layer up by name.</summary>
    public static void Name()
    {
        Layers.Name(Player, "Player");
        Layers.Name(Pedestrian, "Pedestrian");
        Layers.Name(Sensor, "PedestrianSensor");
        Layers.Name(HitEffect, "HitEffect");
    }
}
