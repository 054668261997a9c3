using System.Numerics;
using Engine.Physics;

namespace Quarn.PedestrianSystem;

/// <summary>What happens to pedestrians, told with the pedestrian's index.</summary>
/// <remarks>
/// A behaviour's handler hears only its own pedestrian, the one whose index its <see cref="PedestrianBehaviour.PedestrianIndex"/>
/// holds; any other handler hears every pedestrian and compares the index itself (see <see cref="EventHandlers{T}"/>).
/// The events are static, so a handler outlives its level unless it is taken off. Behaviours take theirs off
/// when they are discarded, and the simulation drops every handler when it ends, so a reloaded level starts
/// with none of the old one's.
/// </remarks>
public static class Events
{
    private static readonly EventHandlers<Action<int, Collider, ObstacleTypes>> ObjectTriggerEnterHandlers = new();
    private static readonly EventHandlers<Action<int, Collider, ObstacleTypes>> ObjectTriggerStayHandlers = new();
    private static readonly EventHandlers<Action<int, Collider, ObstacleTypes>> ObjectTriggerExitHandlers = new();
    private static readonly EventHandlers<Action<int, Collider>> AnyTriggerEnterHandlers = new();
    private static readonly EventHandlers<Action<int, Collider>> AnyTriggerExitHandlers = new();
    private static readonly EventHandlers<Action<int, Pedestrian>> PedestrianTriggerEnterHandlers = new();
    private static readonly EventHandlers<Action<int, Pedestrian>> PedestrianTriggerExitHandlers = new();
    private static readonly EventHandlers<Action<int>> DestinationReachedHandlers = new();
    private static readonly EventHandlers<Action<int>> StreetCrossingHandlers = new();
    private static readonly EventHandlers<Action<int>> CrossingEndHandlers = new();
    private static readonly EventHandlers<Action<int, float>> CollisionHandlers = new();
    private static readonly EventHandlers<Action<int, Vector3>> ExplosionHeardHandlers = new();
    private static readonly EventHandlers<Action<int, PedestrianBehaviour>> BehaviourChangedHandlers = new();

    /// <summary>A solid collider entered a pedestrian's sensor.</summary>
    public static event Action<int, Collider, ObstacleTypes>? OnObjectTriggerEnter
    {
        add => ObjectTriggerEnterHandlers.Add(value);
        remove => ObjectTriggerEnterHandlers.Remove(value);
    }

    /// <summary>A solid collider is still in a pedestrian's sensor, once a physics step.</summary>
    public static event Action<int, Collider, ObstacleTypes>? OnObjectTriggerStay
    {
        add => ObjectTriggerStayHandlers.Add(value);
        remove => ObjectTriggerStayHandlers.Remove(value);
    }

    public static event Action<int, Collider, ObstacleTypes>? OnObjectTriggerExit
    {
        add => ObjectTriggerExitHandlers.Add(value);
        remove => ObjectTriggerExitHandlers.Remove(value);
    }

    /// <summary>A trigger collider (an attack zone, a hit effect) met the pedestrian.</summary>
    public static event Action<int, Collider>? OnAnyTriggerEnter
    {
        add => AnyTriggerEnterHandlers.Add(value);
        remove => AnyTriggerEnterHandlers.Remove(value);
    }

    public static event Action<int, Collider>? OnAnyTriggerExit
    {
        add => AnyTriggerExitHandlers.Add(value);
        remove => AnyTriggerExitHandlers.Remove(value);
    }

    /// <summary>Another pedestrian, given second, came into the sensor of the one whose index is given.</summary>
    public static event Action<int, Pedestrian>? OnPedestrianTriggerEnter
    {
        add => PedestrianTriggerEnterHandlers.Add(value);
        remove => PedestrianTriggerEnterHandlers.Remove(value);
    }

    public static event Action<int, Pedestrian>? OnPedestrianTriggerExit
    {
        add => PedestrianTriggerExitHandlers.Add(value);
        remove => PedestrianTriggerExitHandlers.Remove(value);
    }

    /// <summary>The pedestrian has walked the last point of a path it was given.</summary>
    public static event Action<int>? OnDestinationReached
    {
        add => DestinationReachedHandlers.Add(value);
        remove => DestinationReachedHandlers.Remove(value);
    }

    /// <summary>The pedestrian stands at the kerb and its next step is onto a crossing.</summary>
    public static event Action<int>? OnStreetCrossing
    {
        add => StreetCrossingHandlers.Add(value);
        remove => StreetCrossingHandlers.Remove(value);
    }

    /// <summary>The pedestrian is off the road again on the far side of a crossing.</summary>
    public static event Action<int>? OnCrossingEnd
    {
        add => CrossingEndHandlers.Add(value);
        remove => CrossingEndHandlers.Remove(value);
    }

    /// <summary>Something solid struck the pedestrian, at the given speed.</summary>
    public static event Action<int, float>? OnCollision
    {
        add => CollisionHandlers.Add(value);
        remove => CollisionHandlers.Remove(value);
    }

    /// <summary>An explosion went off where given, within earshot of the pedestrian.</summary>
    public static event Action<int, Vector3>? OnExplosionHeard
    {
        add => ExplosionHeardHandlers.Add(value);
        remove => ExplosionHeardHandlers.Remove(value);
    }

    public static event Action<int, PedestrianBehaviour>? OnBehaviourChanged
    {
        add => BehaviourChangedHandlers.Add(value);
        remove => BehaviourChangedHandlers.Remove(value);
    }

    /// <summary>How many handlers are on all the events together; none once a level has ended.</summary>
    public static int HandlerCount =>
        ObjectTriggerEnterHandlers.Count + ObjectTriggerStayHandlers.Count + ObjectTriggerExitHandlers.Count + AnyTriggerEnterHandlers.Count +
        AnyTriggerExitHandlers.Count + PedestrianTriggerEnterHandlers.Count + PedestrianTriggerExitHandlers.Count + DestinationReachedHandlers.Count +
        StreetCrossingHandlers.Count + CrossingEndHandlers.Count + CollisionHandlers.Count + ExplosionHeardHandlers.Count + BehaviourChangedHandlers.Count;

    internal static void ObjectEnter(int index, Collider other, ObstacleTypes type)
    {
        foreach (var handler in ObjectTriggerEnterHandlers.For(index))
            handler(index, other, type);
    }

    internal static void ObjectStay(int index, Collider other, ObstacleTypes type)
    {
        foreach (var handler in ObjectTriggerStayHandlers.For(index))
            handler(index, other, type);
    }

    internal static void ObjectExit(int index, Collider other, ObstacleTypes type)
    {
        foreach (var handler in ObjectTriggerExitHandlers.For(index))
            handler(index, other, type);
    }

    internal static void AnyEnter(int index, Collider other)
    {
        foreach (var handler in AnyTriggerEnterHandlers.For(index))
            handler(index, other);
    }

    internal static void AnyExit(int index, Collider other)
    {
        foreach (var handler in AnyTriggerExitHandlers.For(index))
            handler(index, other);
    }

    internal static void PedestrianEnter(int index, Pedestrian other)
    {
        foreach (var handler in PedestrianTriggerEnterHandlers.For(index))
            handler(index, other);
    }

    internal static void PedestrianExit(int index, Pedestrian other)
    {
        foreach (var handler in PedestrianTriggerExitHandlers.For(index))
            handler(index, other);
    }

    internal static void DestinationReached(int index)
    {
        foreach (var handler in DestinationReachedHandlers.For(index))
            handler(index);
    }

    internal static void StreetCrossing(int index)
    {
        foreach (var handler in StreetCrossingHandlers.For(index))
            handler(index);
    }

    internal static void CrossingEnd(int index)
    {
        foreach (var handler in CrossingEndHandlers.For(index))
            handler(index);
    }

    internal static void Collision(int index, float speed)
    {
        foreach (var handler in CollisionHandlers.For(index))
            handler(index, speed);
    }

    internal static void ExplosionHeard(int index, Vector3 at)
    {
        foreach (var handler in ExplosionHeardHandlers.For(index))
            handler(index, at);
    }

    internal static void BehaviourChanged(int index, PedestrianBehaviour behaviour)
    {
        foreach (var handler in BehaviourChangedHandlers.For(index))
            handler(index, behaviour);
    }

    /// <summary>Drops every handler: the level whose objects they belong to is gone.</summary>
    public static void Clear()
    {
        ObjectTriggerEnterHandlers.Clear();
        ObjectTriggerStayHandlers.Clear();
        ObjectTriggerExitHandlers.Clear();
        AnyTriggerEnterHandlers.Clear();
        AnyTriggerExitHandlers.Clear();
        PedestrianTriggerEnterHandlers.Clear();
        PedestrianTriggerExitHandlers.Clear();
        DestinationReachedHandlers.Clear();
        StreetCrossingHandlers.Clear();
        CrossingEndHandlers.Clear();
        CollisionHandlers.Clear();
        ExplosionHeardHandlers.Clear();
        BehaviourChangedHandlers.Clear();
    }
}
