namespace Quarn.PedestrianSystem;

/// <summary>What ground a waypoint marks, as the simulation needs it.</summary>
public enum WaypointRole : byte
{
    /// <summary>Never walked: index 0, or a point left out.</summary>
    Unused,
    Pavement,
    Path,
    /// <summary>On the road, on a zebra crossing: nobody is added here.</summary>
    Crossing,
}
