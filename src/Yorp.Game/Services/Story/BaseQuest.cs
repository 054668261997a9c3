/*
 * Runs the life of one quest. The constructor looks up the services and the quest's record, and
 * Activate then collects the props the record names, activates them and calls the subclass's
 * QuestStart. Deactivate calls QuestEnd first and switches the props off last. Props is empty
 * until Activate has run.
 */
using Yorp.Game.Services.QuestSpawner;
using Yorp.Game.Services.ScenePropsFinder;
using Yorp.Game.Services.StaticData;
using Yorp.Game.Services.Story.Props;
using Yorp.Game.Services.Targets;
using Zarvo.Services;
using Zarvo.Services.Analytics;

namespace Yorp.Game.Services.Story;

/// <summary>What every quest shares: gathering and switching its props, and at its end the analytics event and clearing the targets.</summary>
/// <remarks>No quest completes itself; its props report to the story. The tutorials add their start and end steps.</remarks>
public abstract class BaseQuest : ServiceBase, IQuest
{
    private readonly QuestId _questId;
    private readonly QuestStaticData? _staticData;
    private readonly IQuestSpawnerService? _spawner;
    private readonly IScenePropsFinderService? _sceneProps;
    private readonly ITargetsService? _targetsService;
    private readonly IAnalyticsService? _analytics;
    private readonly List<IQuestProps> _props = new();

    protected BaseQuest(QuestId questId)
    {
        _questId = questId;
        _spawner = GetService<IQuestSpawnerService>();
        _sceneProps = GetService<IScenePropsFinderService>();
        _targetsService = GetService<ITargetsService>();
        _analytics = GetService<IAnalyticsService>();
        // Null when no record has this id; the quest then runs without props and its log lines
        // stay off. Log reads the record's flag, so this must precede the first Log call.
        _staticData = questId.GetStaticData();
        Log("Created quest " + questId);
    }

    protected QuestId Id => _questId;

    public IReadOnlyList<IQuestProps> Props => _props;

    public virtual void Activate()
    {
        // Props come before QuestStart, so a subclass's start step finds them gathered and
        // activated.
        FillProps();
        foreach (var props in _props)
            props.Activate();
        QuestStart();
    }

    public virtual void Deactivate()
    {
        // Runs while the targets and props are still in place, so a subclass's end step can use
        // them.
        QuestEnd();
        _analytics?.SendEvent(GetEndData());
        _targetsService?.ClearTargets();
        foreach (var props in _props)
            props.Deactivate();
    }

    protected abstract void QuestStart();

    protected abstract void QuestEnd();

    protected void Log(string line) => Debug(line, _staticData?.Debug ?? false);

    private QuestEndData GetEndData() => new() { QuestId = (int)_questId, QuestName = _questId.ToString() };

    private void FillProps()
    {
        if (_staticData is null)
            return;
        foreach (var type in _staticData.PropsTypes)
        {
            // A failed guard, from a missing service or a null result, adds nothing. List order is
            // kept: Scene then Spawner puts the scene's single entry ahead of the spawned ones.
            switch (type)
            {
                case PropsType.Spawner when _spawner?.CreateQuestProps(_questId) is { } spawned:
                    _props.AddRange(spawned);
                    break;
                case PropsType.Scene when _sceneProps?.GetProps(_questId) is { } scene:
                    _props.Add(scene);
                    break;
            }
        }
    }
}
