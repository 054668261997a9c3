using Engine.Physics;
using Yorp.Game.Services.Targets;
using Yorp.Game.Services.TriggerProvider;

namespace Yorp.Game.Services.Story.Props;

/// <summary>A place to reach: the compass points at it, and the player's spine entering its trigger completes the quest.</summary>
/// <remarks>
/// Spawned, so it goes live as soon as it exists; the quest's own activation repeats that harmlessly. Only the
/// spine counts, so brushing the zone's edge with the body does not.
/// </remarks>
public sealed class MarkerZone(QuestId questId) : BaseQuestProps(questId), ITriggerHandler
{
    private IStoryService? _storyService;
    private ITargetsService? _targets;
    private ITriggerProviderService? _triggerProvider;

    protected override void OnCreate()
    {
        _storyService = GetService<IStoryService>();
        _targets = GetService<ITargetsService>();
        _triggerProvider = GetService<ITriggerProviderService>();
        Activate();
    }

    public override void Activate()
    {
        _targets?.SetTarget(Transform);
        Enabled = true;
    }

    public override void Deactivate() => Owner.SetActive(false);

    public void OnTriggerEnter(Collider other)
    {
        ITags? tags = null;
        if (_triggerProvider?.TryGet(other, ref tags) == true && tags!.Compare(TagsId.PlayerSpine))
            _storyService?.TryCompleteQuest(QuestId);
    }
}
