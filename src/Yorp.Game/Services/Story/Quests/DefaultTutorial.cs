namespace Yorp.Game.Services.Story.Quests;

/// <summary>Free play: no controls change and no props; it is the chain's last quest and never ends.</summary>
public sealed class DefaultTutorial : BaseQuest
{
    public DefaultTutorial(QuestId questId)
        : base(questId)
    {
    }

    protected override void QuestStart() => Log("Start quest " + Id);

    protected override void QuestEnd() => Log("End quest: " + Id);
}
