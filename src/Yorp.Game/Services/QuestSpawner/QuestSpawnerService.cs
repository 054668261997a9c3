/*
 * Turns a quest id into live props in two stages. Inject fetches the services and takes a snapshot
 * of the level's spawn points; Init then resolves the settings' links into one template per quest.
 * CreateQuestProps only reads what those two stored, so it has to run after both: before Init it
 * finds no template and returns null.
 */
using Engine;
using Engine.Resources;
using Engine.Scenes;
using Yorp.Game.Services.StaticData;
using Yorp.Game.Services.Story;
using Yorp.Game.Services.Story.Props;
using Zarvo.Services;
using Zarvo.Services.Factory;

namespace Yorp.Game.Services.QuestSpawner;

/// <summary>Spawns quest props from the templates of its settings at the level's points, when their quest starts.</summary>
/// <remarks>Spawned props are never destroyed here: they end as their class says, and a quest started again spawns anew.</remarks>
public sealed class QuestSpawnerService : ServiceBase, IQuestSpawnerService
{
    private IStaticDataService? _staticData;
    private IFactoryService? _factory;
    private QuestSpawnerSettings? _settings;
    private QuestSpawnerPoint[] _spawnPoints = [];
    private readonly Dictionary<QuestId, SceneObject> _propsDictionary = new();

    public override void Inject()
    {
        _staticData = GetService<IStaticDataService>();
        _factory = GetService<IFactoryService>();
        // Taken once, so a point added to the level later gets no prop.
        _spawnPoints = World.Current?.FindAll<QuestSpawnerPoint>().ToArray() ?? [];
    }

    public override void Init()
    {
        _settings = _staticData?.QuestSpawner;
        // The dictionary then stays empty, and every CreateQuestProps call returns null.
        if (_settings is null)
            return;
        foreach (var linker in _settings.PresetLinkers)
        {
            // Only a resolved template claims its quest: if the first of two links names a missing
            // template, the second is still tried and no duplicate is reported.
            if (_propsDictionary.ContainsKey(linker.QuestId))
            {
                Warning("QuestSpawnerSettings names " + linker.QuestId + " twice; the first template is kept", true);
                continue;
            }
            if (linker.QuestProps.IsEmpty || !NamedCatalog<SceneObject>.Shared.TryGet(linker.QuestProps.Name!, out var template))
            {
                Warning("No template '" + linker.QuestProps + "' for " + linker.QuestId, true);
                continue;
            }
            _propsDictionary.Add(linker.QuestId, template);
        }
    }

    public List<IQuestProps>? CreateQuestProps(QuestId questId)
    {
        var points = GetSpawnPointsByQuestId(questId);
        if (!_propsDictionary.TryGetValue(questId, out var template) || _factory is null)
            return null;
        var created = new List<IQuestProps>(points.Count);
        foreach (var point in points)
        {
            var spawned = _factory.Instantiate(template, point.Transform);
            // A copy without BaseQuestProps stays in the level but is left out of the list, so
            // three points can yield two props.
            if (spawned.Get<BaseQuestProps>() is { } props)
                created.Add(props);
        }
        return created;
    }

    private List<QuestSpawnerPoint> GetSpawnPointsByQuestId(QuestId questId) =>
        _spawnPoints.Where(p => p.QuestId == questId).ToList();
}
