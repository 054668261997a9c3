using Zarvo.Infrastructure;

namespace Yorp.Game.Services.Story.Props;

/// <summary>Base of the quest props: the quest a prop belongs to, set where it is placed.</summary>
public abstract class BaseQuestProps : MonoZarvo, IQuestProps
{
    protected BaseQuestProps(QuestId questId) => QuestId = questId;

    public QuestId QuestId { get; }

    public abstract void Activate();

    public abstract void Deactivate();
}
