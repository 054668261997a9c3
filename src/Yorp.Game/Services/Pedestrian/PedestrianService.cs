using System.Numerics;
using Engine.Resources;
using Quarn.PedestrianSystem;
using Yorp.Game.PedestrianReaction;
using Yorp.Game.Services.PlayerSpawner;
using Yorp.Game.Services.StaticData;
using Zarvo.Services;

namespace Yorp.Game.Services.Pedestrian;

/// <summary>Starts the pedestrian simulation round the player with the game's behaviours, and frightens those who hear a blast.</summary>
public sealed class PedestrianService : ServiceBase, IPedestrianService
{
    private const string NoSettings = "Settings is null in PedestrianService";

    private IStaticDataService? _staticData;
    private IPlayerSpawnerService? _playerSpawner;
    private PedestrianSettings? _settings;
    private Player? _player;
    private readonly Action<int, Vector3> _explosionHeard;

    public PedestrianService() => _explosionHeard = ExplosionHeard;

    public override void Inject()
    {
        _staticData = GetService<IStaticDataService>();
        _playerSpawner = GetService<IPlayerSpawnerService>();
    }

    public override void Init()
    {
        _settings = _staticData?.PedestrianSettings;
        _ = InitPedestrianSystem();
    }

    public override void Destroy() => Events.OnExplosionHeard -= _explosionHeard;

    public int GetMaxNumberPedestrians() => _settings is null ? Missing() : _settings.NrOfPedestrians;

    public int GetScaredRunSpeed() => _settings is null ? Missing() : _settings.ScaredRunSpeed;

    public int GetScaredRunTime() => _settings is null ? Missing() : _settings.ScaredRunTime;

    private async Task InitPedestrianSystem()
    {
        if (_playerSpawner is null || _settings is null)
            return;
        _player = await _playerSpawner.GetPlayerAsync();
        if (!NamedCatalog<PedestrianPool>.Shared.TryGet(_settings.PedestrianPool, out var pool))
        {
            Error("No pedestrian pool named '" + _settings.PedestrianPool + "'", true);
            return;
        }
        var options = new PedestrianSystemOptions
        {
            _pedestrianBehaviours = new YorpBehaviourList(),
            DisableWaypointsArea = new Area(_settings.DisableWaypointsArea),
            InitialDensity = _settings.InitialActivePedestrians,
            MinDistanceToAdd = _settings.MinDistanceToAdd,
            DistanceToRemove = _settings.DistanceToRemove,
            UseWaypointPriority = _settings.UseWaypointPriority,
            DefaultPathLength = _settings.DefaultPathLength,
        };
        API.Initialize(_player.Transform, _settings.NrOfPedestrians, pool, options);
        Events.OnExplosionHeard += _explosionHeard;
    }

    private void ExplosionHeard(int pedestrianIndex, Vector3 at)
    {
        var pedestrians = API.GetAllPedestrian();
        if (_settings is null || pedestrians is null || pedestrianIndex < 0 || pedestrianIndex >= pedestrians.Count)
            return;
        if (Vector3.Distance(pedestrians[pedestrianIndex].Transform.Position, at) < _settings.DetectionValue)
            ScaredPdReaction.Frighten(pedestrianIndex, this, at);
    }

    private int Missing()
    {
        Error(NoSettings, true);
        return 0;
    }
}
