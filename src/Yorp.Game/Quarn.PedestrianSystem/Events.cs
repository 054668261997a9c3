using System.Numerics;
using Engine.Physics;

namespace Quarn.PedestrianSystem;

/// <summary>What happens to pedestrians, shared by all of them: each handler compares the index with its own pedestrian's.</summary>
/// <remarks>
/// The events are static, so a handler outlives its level unless it is taken off. Behaviours take theirs off
/// when they are discarded, and the simulation drops every handler when it ends, so a reloaded level starts
/// with none of the old one's.
/// </remarks>
public static class Events
{
    /// <summary>A solid collider entered a pedestrian's sensor.</summary>
    public static event Action<int, Collider, ObstacleTypes>? OnObjectTriggerEnter;

    /// <summary>A solid collider is still in a pedestrian's sensor, once a physics step.</summary>
    public static event Action<int, Collider, ObstacleTypes>? OnObjectTriggerStay;

    public static event Action<int, Collider, ObstacleTypes>? OnObjectTriggerExit;

    /// <summary>A trigger collider (an attack zone, a hit effect) met the pedestrian.</summary>
    public static event Action<int, Collider>? OnAnyTriggerEnter;

    public static event Action<int, Collider>? OnAnyTriggerExit;

    /// <summary>Another pedestrian, given second, came into the sensor of the one whose index is given.</summary>
    public static event Action<int, Pedestrian>? OnPedestrianTriggerEnter;

    public static event Action<int, Pedestrian>? OnPedestrianTriggerExit;

    /// <summary>The pedestrian has walked the last point of a path it was given.</summary>
    public static event Action<int>? OnDestinationReached;

    /// <summary>The pedestrian stands at the kerb and its next step is onto a crossing.</summary>
    public static event Action<int>? OnStreetCrossing;

    /// <summary>The pedestrian is off the road again on the far side of a crossing.</summary>
    public static event Action<int>? OnCrossingEnd;

    /// <summary>Something solid struck the pedestrian, at the given speed.</summary>
    public static event Action<int, float>? OnCollision;

    /// <summary>An explosion went off where given, within earshot of the pedestrian.</summary>
    public static event Action<int, Vector3>? OnExplosionHeard;

    public static event Action<int, PedestrianBehaviour>? OnBehaviourChanged;

    /// <summary>How many handlers are on all the events together; none once a level has ended.</summary>
    public static int HandlerCount =>
        Count(OnObjectTriggerEnter) + Count(OnObjectTriggerStay) + Count(OnObjectTriggerExit) + Count(OnAnyTriggerEnter) +
        Count(OnAnyTriggerExit) + Count(OnPedestrianTriggerEnter) + Count(OnPedestrianTriggerExit) + Count(OnDestinationReached) +
        Count(OnStreetCrossing) + Count(OnCrossingEnd) + Count(OnCollision) + Count(OnExplosionHeard) + Count(OnBehaviourChanged);

    internal static void ObjectEnter(int index, Collider other, ObstacleTypes type) => OnObjectTriggerEnter?.Invoke(index, other, type);

    internal static void ObjectStay(int index, Collider other, ObstacleTypes type) => OnObjectTriggerStay?.Invoke(index, other, type);

    internal static void ObjectExit(int index, Collider other, ObstacleTypes type) => OnObjectTriggerExit?.Invoke(index, other, type);

    internal static void AnyEnter(int index, Collider other) => OnAnyTriggerEnter?.Invoke(index, other);

    internal static void AnyExit(int index, Collider other) => OnAnyTriggerExit?.Invoke(index, other);

    internal static void PedestrianEnter(int index, Pedestrian other) => OnPedestrianTriggerEnter?.Invoke(index, other);

    internal static void PedestrianExit(int index, Pedestrian other) => OnPedestrianTriggerExit?.Invoke(index, other);

    internal static void DestinationReached(int index) => OnDestinationReached?.Invoke(index);

    internal static void StreetCrossing(int index) => OnStreetCrossing?.Invoke(index);

    internal static void CrossingEnd(int index) => OnCrossingEnd?.Invoke(index);

    internal static void Collision(int index, float speed) => OnCollision?.Invoke(index, speed);

    internal static void ExplosionHeard(int index, Vector3 at) => OnExplosionHeard?.Invoke(index, at);

    internal static void BehaviourChanged(int index, PedestrianBehaviour behaviour) => OnBehaviourChanged?.Invoke(index, behaviour);

    /// <summary>Drops every handler: the level whose objects they belong to is gone.</summary>
    public static void Clear()
    {
        OnObjectTriggerEnter = null;
        OnObjectTriggerStay = null;
        OnObjectTriggerExit = null;
        OnAnyTriggerEnter = null;
        OnAnyTriggerExit = null;
        OnPedestrianTriggerEnter = null;
        OnPedestrianTriggerExit = null;
        OnDestinationReached = null;
        OnStreetCrossing = null;
        OnCrossingEnd = null;
        OnCollision = null;
        OnExplosionHeard = null;
        OnBehaviourChanged = null;
    }

    private static int Count(Delegate? handlers) => handlers?.GetInvocationList().Length ?? 0;
}
