using Engine;
using Engine.Resources;
using Engine.Scenes;
using Yorp.Game.Services.Controller;
using Yorp.Game.Services.SaveLoad;
using Yorp.Game.Services.StaticData;
using Zarvo.Services;
using Zarvo.Services.Factory;
using Zarvo.Services.SaveLoad;

namespace Yorp.Game.Services.PlayerSpawner;

/// <summary>Creates the player at a spawn point, saves which player it is, and hands the player and its controller to waiters.</summary>
/// <remarks>
/// Many services are set up before the level start creates the player, so both waits hand out a pending task
/// until then; those waiters resume inside <see cref="CreatePlayer"/> in the order they began to wait, the player
/// waiters once it stands at its spawn point and the controller waiters once its controller is found. The player
/// counts as existing only from the moment its controller has been found: a wait begun after that is answered in
/// the next frame's continuations, so the waiter resumes later on the main thread rather than inside its own call.
/// </remarks>
public sealed class PlayerSpawnerService : ServiceBase, IPlayerSpawnerService, ISavedProgress<ProgressData>
{
    private IStaticDataService? _staticData;
    private ISaveLoadService<ProgressData>? _saveLoad;
    private IFactoryService? _factory;
    private PlayerSpawnerSettings _settings = new();
    private PlayerSpawnerPoint[] _spawnPoints = [];
    private PlayerId _playerId;
    private SceneObject? _template;
    private Player? _player;
    private ICharacterController? _characterController;
    private readonly Waiters<Player> _waitingPlayerTask = new();
    private readonly Waiters<ICharacterController> _waitingControllerTask = new();

    /// <summary>The player this level creates.</summary>
    public PlayerId PlayerId => _playerId;

    public override void Inject()
    {
        _staticData = GetService<IStaticDataService>();
        _saveLoad = GetService<ISaveLoadService<ProgressData>>();
        _factory = GetService<IFactoryService>();
        _spawnPoints = World.Current?.FindAll<PlayerSpawnerPoint>().ToArray() ?? [];
    }

    public override void Init()
    {
        _settings = _staticData?.PlayerSpawner ?? new PlayerSpawnerSettings();
        var saved = _saveLoad?.GetProgressData().Player.PlayerId ?? PlayerId.None;
        _playerId = saved != PlayerId.None ? saved : _settings.DefaultPlayerId;
        // A saved player whose record is gone would fail every later start; the default is always there.
        if (_playerId != _settings.DefaultPlayerId && _staticData?.GetStaticData(_playerId) is null)
        {
            Error($"PlayerSpawnerService: the saved player '{_playerId}' has no record; using '{_settings.DefaultPlayerId}'", true);
            _playerId = _settings.DefaultPlayerId;
        }
        // Without a player the level has no camera either, only a sky: an install that cannot make one stops the
        // start here, with its reason, instead of coming up unplayable.
        _template = TemplateOf(_playerId);
    }

    public Player? CreatePlayer()
    {
        var point = _spawnPoints.Length == 0 ? null : _spawnPoints[World.Current?.Random.Range(0, _spawnPoints.Length) ?? 0];
        var template = _template;
        if (template is null || _factory is null)
        {
            Error($"PlayerSpawnerService: no player template for '{_playerId}'", true);
            return null;
        }
        var created = _factory.Instantiate(template).Get<Player>();
        if (created is null)
        {
            Error($"PlayerSpawnerService: the template of '{_playerId}' carries no Player", true);
            return null;
        }
        _player = created.Construct();
        if (point is not null)
            _player.Transform.Position = point.Transform.Position;
        _waitingPlayerTask.Release(_player);
        _characterController = _player.Owner.Get<ICharacterController>();
        if (_characterController is not null)
            _waitingControllerTask.Release(_characterController);
        return _player;
    }

    /// <exception cref="InvalidOperationException">The player has no record, or its record names no template that exists.</exception>
    private SceneObject? TemplateOf(PlayerId id)
    {
        if (_staticData is null)
            return null;
        var prefab = _staticData.GetStaticData(id)?.PlayerPrefab
            ?? throw new InvalidOperationException($"PlayerSpawnerService: no record of the player '{id}' could be read from 'Services/PlayerStaticData'");
        if (prefab.IsEmpty || !NamedCatalog<SceneObject>.Shared.TryGet(prefab.Name!, out var template))
            throw new InvalidOperationException($"PlayerSpawnerService: the player '{id}' in 'Services/PlayerStaticData' is made from the template '{prefab}', which does not exist");
        return template;
    }

    public Player? GetPlayer() => _player;

    public ICharacterController? GetPlayerController() => _characterController;

    public Task<Player> GetPlayerAsync()
    {
        if (_characterController is not null)
            return Waiters<Player>.NextFrame(_player!);
        return _waitingPlayerTask.Wait();
    }

    public Task<ICharacterController> GetPlayerControllerAsync()
    {
        if (_characterController is { } controller)
            return Waiters<ICharacterController>.NextFrame(controller);
        return _waitingControllerTask.Wait();
    }

    public void UpdateProgress(ref ProgressData data) => data.Player.PlayerId = _playerId;
}
