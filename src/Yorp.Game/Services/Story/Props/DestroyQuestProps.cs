using Yorp.Game.Interactive;
using Yorp.Game.Services.Targets;

namespace Yorp.Game.Services.Story.Props;

/// <summary>Something to wreck: the compass points at it, and its destruction completes the quest.</summary>
/// <remarks>The car says it is destroyed before it raises the wanted level, so the quest moves on first.</remarks>
public sealed class DestroyQuestProps(QuestId questId) : BaseQuestProps(questId)
{
    private IStoryService? _storyService;
    private ITargetsService? _targets;
    private IDestroyed? _destroyed;

    protected override void OnCreate()
    {
        _storyService = GetService<IStoryService>();
        _targets = GetService<ITargetsService>();
        _destroyed = Owner.Get<IDestroyed>();
    }

    protected override void OnEnable()
    {
        if (_destroyed is not null)
            _destroyed.OnDestroyed += Execute;
    }

    protected override void OnDisable()
    {
        if (_destroyed is not null)
            _destroyed.OnDestroyed -= Execute;
    }

    public override void Activate() => _targets?.SetTarget(Transform);

    public override void Deactivate()
    {
    }

    private void Execute() => _storyService?.TryCompleteQuest(QuestId);
}
