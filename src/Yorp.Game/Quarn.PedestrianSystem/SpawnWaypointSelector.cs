using System.Numerics;

namespace Quarn.PedestrianSystem;

/// <summary>Says whether a pedestrian may be added at a waypoint the simulation has picked.</summary>
public delegate bool SpawnWaypointSelector(int waypointIndex, Vector3 position);
