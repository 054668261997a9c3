using Quarn.PedestrianSystem;

namespace Yorp.Game.Services.Pedestrian;

/// <summary>Settings of the pedestrian service: the simulation's size and options and the fear reaction.</summary>
/// <remarks>The -1 distances and density leave the simulation's own defaults in place.</remarks>
public sealed class PedestrianSettings
{
    public bool Debug;
    public int NrOfPedestrians = 1;

    /// <summary>The simulation's pool of pedestrian templates, by name.</summary>
    public string PedestrianPool = string.Empty;

    public float MinDistanceToAdd = -1f;
    public float DistanceToRemove = -1f;
    public int InitialActivePedestrians = -1;
    public bool UseWaypointPriority;
    public int DefaultPathLength = 2;

    /// <summary>Waypoints inside this circle are left out of the simulation.</summary>
    public Area DisableWaypointsArea;

    /// <summary>Radius of the fear reaction.</summary>
    public int DetectionValue = 20;

    public int ScaredRunSpeed = 1;

    /// <summary>Seconds a frightened pedestrian runs.</summary>
    public int ScaredRunTime = 3;
}
