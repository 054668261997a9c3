using System.Globalization;
using System.Numerics;
using Engine.Platform;
using Engine.Scenes;

namespace Quarn.PedestrianSystem;

/// <summary>The simulation as the game reaches it: starting it, and each pedestrian's behaviours and path by its index.</summary>
/// <remarks>Only one simulation runs at a time; it ends with the scene it was started in.</remarks>
public static class API
{
    private static PedestrianSimulation? _simulation;

    /// <summary>Seed of the simulation's own random draws, mixed with the world's seed so that a seeded world's
    /// crowd repeats and each fresh game's differs.</summary>
    /// <remarks>Mixed rather than drawn from the world's source, which would move every later draw of the world's.</remarks>
    private const int Seed = 1731;

    /// <summary>The running simulation's graph; none before it starts or without one in the scene.</summary>
    public static WaypointManager? Manager => _simulation?.Manager;

    /// <summary>People in the streets at the moment.</summary>
    public static int ActiveCount => _simulation?.InUse ?? 0;

    /// <summary>Starts the simulation round <paramref name="activeCamera"/> with at most <paramref name="maxNumberOfPedestrians"/> people made from the pool.</summary>
    public static void Initialize(Transform activeCamera, int maxNumberOfPedestrians, PedestrianPool pedestrianPool, PedestrianSystemOptions options)
    {
        ArgumentNullException.ThrowIfNull(activeCamera);
        ArgumentNullException.ThrowIfNull(pedestrianPool);
        ArgumentNullException.ThrowIfNull(options);
        var world = activeCamera.Owner.World ?? throw new InvalidOperationException("The reference is not in a running scene");
        if (_simulation.IsAlive())
            world.DestroyNow(_simulation!.Owner);
        var manager = world.FindFirst<WaypointManager>();
        if (manager is null)
            Log.Warning("No WaypointManager in the scene: pedestrians have nowhere to walk");
        var host = new SceneObject("PedestrianSystem");
        var simulation = host.Add(new PedestrianSimulation(Seed ^ world.Seed));
        _simulation = simulation;
        simulation.Begin(activeCamera, Math.Max(maxNumberOfPedestrians, 0), pedestrianPool, options, manager);
    }

    /// <summary>Every pedestrian of the simulation, in use or waiting; none before it has started.</summary>
    public static List<Pedestrian>? GetAllPedestrian() => _simulation?.Pedestrians;

    public static void StartBehavior<T>(int pedestrianIndex) where T : PedestrianBehaviour =>
        BehaviourOf(pedestrianIndex, typeof(T).Name)?.Start();

    public static void StopBehaviour<T>(int pedestrianIndex) where T : PedestrianBehaviour =>
        BehaviourOf(pedestrianIndex, typeof(T).Name)?.Stop();

    public static PedestrianBehaviour? GetPedestrianBehaviourOfType<T>(int pedestrianIndex) where T : PedestrianBehaviour =>
        BehaviourOf(pedestrianIndex, typeof(T).Name);

    /// <summary>The pedestrian's path as waypoint indexes, in walking order; free positions are negative.</summary>
    public static IReadOnlyList<int> GetWaypointList(int pedestrianIndex) => PedestrianAt(pedestrianIndex)?.Way ?? (IReadOnlyList<int>)[];

    public static int GetPathLength(int pedestrianIndex) => PedestrianAt(pedestrianIndex)?.Way.Count ?? 0;

    /// <summary>Where the pedestrian is heading now; the zero vector without a waypoint manager.</summary>
    public static Vector3 GetCurrentWaypointPosition(int pedestrianIndex)
    {
        if (_simulation is not { Manager: { } manager } simulation || PedestrianAt(pedestrianIndex) is not { } p)
            return Vector3.Zero;
        if (p.Way.Count > 0)
            return simulation.PositionOf(p, p.Way[0]);
        return manager.IsUsable(p.Destination) ? manager.Position(p.Destination) : Vector3.Zero;
    }

    /// <summary>Puts a free position into the path at <paramref name="currentPathPosition"/>; it gets the next negative index, which is returned.</summary>
    public static int InsertPositionAsTarget(int pedestrianIndex, int currentPathPosition, Vector3 positionToInsert)
    {
        if (_simulation is not { Manager: not null } || PedestrianAt(pedestrianIndex) is not { } p)
            return 0;
        if (currentPathPosition < 0 || currentPathPosition > p.Way.Count)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Cannot add target position {0} on list position {1}", positionToInsert, currentPathPosition));
            return int.MinValue;
        }
        p.FreePoints.Add(positionToInsert);
        var id = -p.FreePoints.Count;
        p.Way.Insert(currentPathPosition, id);
        return id;
    }

    /// <summary>The pedestrian heads for the first entry of its path at once, and will tell again when it reaches its end.</summary>
    public static void RequestNewWaypoint(int pedestrianIndex)
    {
        if (PedestrianAt(pedestrianIndex) is { } p)
            p.DestinationTold = false;
    }

    /// <summary>Empties the path and keeps it for whoever fills it next: the simulation does not renew it.</summary>
    public static void FullRemovePath(int pedestrianIndex)
    {
        if (PedestrianAt(pedestrianIndex) is not { } p)
            return;
        p.ClearPath();
        p.HoldPath = true;
    }

    /// <summary>Drops the path; the pedestrian walks the graph again from its destination.</summary>
    public static void RemovePath(int pedestrianIndex)
    {
        if (PedestrianAt(pedestrianIndex) is not { } p)
            return;
        p.ClearPath();
        p.HoldPath = false;
    }

    /// <summary>Makes the usable waypoint nearest the pedestrian its destination and its only target.</summary>
    public static void SetClosestWaypointAsDestination(int pedestrianIndex)
    {
        if (_simulation is not { Manager: { } manager } || PedestrianAt(pedestrianIndex) is not { } p)
            return;
        var nearest = manager.Nearest(p.Transform.Position);
        if (nearest < 1)
            return;
        p.ClearPath();
        p.Destination = nearest;
        p.Way.Add(nearest);
    }

    /// <summary>Writes the pedestrian's path to the engine log, one waypoint a line.</summary>
    public static void LogWay(int pedestrianIndex, bool draw)
    {
        foreach (var waypoint in GetWaypointList(pedestrianIndex))
            Log.Info(string.Format(CultureInfo.InvariantCulture, "({0}) IndexPoint in Way - {1}", pedestrianIndex, waypoint));
    }

    /// <summary>Turns the pedestrian onto the way that leads from its nearest waypoint most directly away from <paramref name="danger"/>.</summary>
    /// <remarks>A pedestrian whose path a behaviour holds keeps it.</remarks>
    public static void TurnAway(int pedestrianIndex, Vector3 danger)
    {
        if (_simulation is { } simulation && PedestrianAt(pedestrianIndex) is { } p)
            simulation.TurnAway(p, danger);
    }

    internal static void Detach(PedestrianSimulation simulation)
    {
        if (_simulation == simulation)
            _simulation = null;
    }

    /// <summary>Takes a pedestrian out of the streets at once, as when it is knocked down and out of sight long enough.</summary>
    internal static void Recycle(Pedestrian pedestrian)
    {
        if (_simulation is { } simulation && pedestrian.IsInUse)
            simulation.Deactivate(pedestrian);
    }

    private static Pedestrian? PedestrianAt(int index)
    {
        if (_simulation is not { } simulation)
            return null;
        var list = simulation.Pedestrians;
        if (index < 0 || index >= list.Count)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "PedestrianIndex {0} is not valid. Must be in the interval [0,{1}]", index, list.Count - 1));
            return null;
        }
        if (!list[index].IsAlive())
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Pedestrian at position {0} is null", index));
            return null;
        }
        return list[index];
    }

    private static PedestrianBehaviour? BehaviourOf(int index, string name)
    {
        if (PedestrianAt(index) is not { } p)
            return null;
        var behaviour = p.GetBehaviour(name);
        if (behaviour is null)
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "Behaviour {0} not found on pedestrian index {1}", name, index));
        return behaviour;
    }
}
