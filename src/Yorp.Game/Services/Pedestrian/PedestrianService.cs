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
    /// <summary>The most people the game holds at once.</summary>
    /// <remarks>
    /// The benchmark's largest crowd: 600 people keep a headless frame at a few milliseconds, and the game is
    /// measured and played with them. Nothing is known of more, and a setting of 100,000 made every person at
    /// once behind the loading bar, for minutes and 11 GB.
    /// </remarks>
    public const int MostPedestrians = 600;

    private const string NoSettings = "Settings is null in PedestrianService";

    private IStaticDataService? _staticData;
    private IPlayerSpawnerService? _playerSpawner;
    private PedestrianSettings? _settings;
    private Player? _player;
    private int _most;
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
        _most = _settings?.NrOfPedestrians ?? 0;
        if (_most > MostPedestrians)
        {
            Warning($"NrOfPedestrians {_most} is more than the game can hold; keeping {MostPedestrians}", true);
            _most = MostPedestrians;
        }
        _ = InitPedestrianSystem();
    }

    public override void Destroy() => Events.OnExplosionHeard -= _explosionHeard;

    /// <summary>The most people the simulation keeps: the setting, capped at <see cref="MostPedestrians"/>.</summary>
    public int GetMaxNumberPedestrians() => _settings is null ? Missing() : _most;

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
        API.Initialize(_player.Transform, _most, pool, options);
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
