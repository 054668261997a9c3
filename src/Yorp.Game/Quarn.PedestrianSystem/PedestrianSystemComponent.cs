using Engine.Scenes;
using Yorp.Game.Services.Pedestrian;

namespace Quarn.PedestrianSystem;

/// <summary>Starts the simulation from a scene, with the game's behaviours, round a transform given to it: for a scene without the pedestrian service.</summary>
/// <remarks>The game's level starts its crowd through the pedestrian service instead; this is for test scenes and tools.</remarks>
public sealed class PedestrianSystemComponent : Behaviour
{
    private readonly Transform _player;
    private readonly int _nrOfPedestrians;
    private readonly PedestrianPool _pedestrianPool;
    private readonly float _minDistanceToAdd;
    private readonly float _distanceToRemove;
    private readonly int _initialActivePedestrians;
    private readonly bool _useWaypointPriority;
    private readonly int _defaultPathLength;
    private readonly Area _disableWaypointsArea;

    /// <param name="player">What the people are added and removed round.</param>
    public PedestrianSystemComponent(Transform player, int nrOfPedestrians, PedestrianPool pedestrianPool, float minDistanceToAdd = -1f,
        float distanceToRemove = -1f, int initialActivePedestrians = -1, bool useWaypointPriority = false, int defaultPathLength = 2,
        Area disableWaypointsArea = default)
    {
        _player = player;
        _nrOfPedestrians = nrOfPedestrians;
        _pedestrianPool = pedestrianPool;
        _minDistanceToAdd = minDistanceToAdd;
        _distanceToRemove = distanceToRemove;
        _initialActivePedestrians = initialActivePedestrians;
        _useWaypointPriority = useWaypointPriority;
        _defaultPathLength = defaultPathLength;
        _disableWaypointsArea = disableWaypointsArea;
    }

    protected override void OnStart()
    {
        var options = new PedestrianSystemOptions(new YorpBehaviourList())
        {
            MinDistanceToAdd = _minDistanceToAdd,
            DistanceToRemove = _distanceToRemove,
            InitialDensity = _initialActivePedestrians,
            UseWaypointPriority = _useWaypointPriority,
            DefaultPathLength = _defaultPathLength,
            DisableWaypointsArea = new Area(_disableWaypointsArea),
        };
        API.Initialize(_player, _nrOfPedestrians, _pedestrianPool, options);
    }
}
