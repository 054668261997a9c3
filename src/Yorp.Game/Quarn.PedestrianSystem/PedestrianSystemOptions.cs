namespace Quarn.PedestrianSystem;

/// <summary>How the simulation fills the streets: where it leaves out waypoints, how near and far it adds and removes people, and their behaviours.</summary>
/// <remarks>Negative distances and density leave the simulation's own values in place.</remarks>
public sealed class PedestrianSystemOptions
{
    public Area? DisableWaypointsArea;
    public float MinDistanceToAdd = -1;
    public float DistanceToRemove = -1;
    public int ActiveSquaresLevel = 1;
    public int InitialDensity = -1;
    public int DefaultPathLength = 2;
    public bool UseWaypointPriority;
    public IBehaviourList? _pedestrianBehaviours;
    public SpawnWaypointSelector? _spawnWaypointSelector;

    public PedestrianSystemOptions()
    {
    }

    public PedestrianSystemOptions(IBehaviourList behaviours) => _pedestrianBehaviours = behaviours;
}
