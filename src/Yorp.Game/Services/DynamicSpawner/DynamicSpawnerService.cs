using Engine;
using Engine.Resources;
using Engine.Scenes;
using Yorp.Game.Services.Cleanup;
using Yorp.Game.Services.StaticData;
using Zarvo.Services;
using Zarvo.Services.Factory;

namespace Yorp.Game.Services.DynamicSpawner;

/// <summary>Places a car of each freed point's kind, up to a limit of spawned cars alive at once.</summary>
/// <remarks>
/// The count follows the points: it rises when a car is placed and falls when a point is handed back to the
/// cleanup service after its car's wreck is gone. A point whose kind has no usable template is skipped without
/// counting, so it cannot use up the limit with cars that never appear.
/// A point stays free while the limit is full, perhaps for minutes, and the player may have come to it meanwhile; so
/// a free point is filled only while it is still out of the player's sight, and waits otherwise.
/// </remarks>
public sealed class DynamicSpawnerService : ServiceBase, IDynamicSpawnerService, IFixedTickable
{
    private IStaticDataService? _staticData;
    private IFactoryService? _factory;
    private ICleanupService? _cleanup;
    private DynamicSpawnerSettings _settings = new();
    private DynamicSpawnerPoint[] _spawnPoints = [];
    private bool _onExecution;
    private int _oneTimeCount;

    /// <summary>Spawned cars alive now.</summary>
    public int OneTimeCount => _oneTimeCount;

    public override void Inject()
    {
        _staticData = GetService<IStaticDataService>();
        _factory = GetService<IFactoryService>();
        _cleanup = GetService<ICleanupService>();
        _spawnPoints = World.Current?.FindAll<DynamicSpawnerPoint>().ToArray() ?? [];
    }

    public override void Init()
    {
        _settings = _staticData?.DynamicSpawner ?? new DynamicSpawnerSettings();
        foreach (var point in _spawnPoints)
            point.OnPointClean += OneTimeCounter;
    }

    public void StartSpawn()
    {
        _onExecution = true;
        foreach (var point in _spawnPoints)
            if (point.IsAlive())
                point.DoCleanup();
        Debug("StartSpawn dynamic spawner", _settings.Debug);
    }

    public void EndSpawn()
    {
        _onExecution = false;
        Debug("EndSpawn dynamic spawner", _settings.Debug);
    }

    public void FixedTick()
    {
        if (_onExecution)
            Spawn();
    }

    public override void Destroy()
    {
        foreach (var point in _spawnPoints)
            point.OnPointClean -= OneTimeCounter;
    }

    private void Spawn()
    {
        if (_oneTimeCount >= _settings.OneTimeCount)
            return;
        foreach (var point in _spawnPoints)
        {
            if (!point.OnFree || !point.IsAlive())
                continue;
            if (_oneTimeCount >= _settings.OneTimeCount)
                return;
            if (FindTemplate(point.PropsID) is not { } template || _factory is null)
                continue;
            if (_cleanup is not null && !_cleanup.IsOutOfSight(point))
                continue;
            Debug("Spawn in point - " + point.Name, _settings.Debug);
            OneTimeCounter(false);
            var car = _factory.Instantiate(template, point.Transform.Position, point.Transform.Rotation);
            point.DoSpawn(car.Get<IDSProps>()!);
        }
    }

    /// <summary>The first preset of the kind whose template exists and carries the spawned-prop component.</summary>
    private SceneObject? FindTemplate(DSPropsID id)
    {
        foreach (var preset in _settings.Preset)
        {
            if (preset.PropsID != id)
                continue;
            if (preset.Props.IsEmpty || !NamedCatalog<SceneObject>.Shared.TryGet(preset.Props.Name!, out var template))
                return null;
            return template.Get<IDSProps>() is null ? null : template;
        }
        return null;
    }

    private void OneTimeCounter(bool lower)
    {
        _oneTimeCount = Math.Max(_oneTimeCount + (lower ? -1 : 1), 0);
        Debug($"OneTimeCount {_oneTimeCount}", _settings.Debug);
    }
}
