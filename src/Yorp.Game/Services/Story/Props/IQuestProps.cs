namespace Yorp.Game.Services.Story.Props;

/// <summary>A level object through which a quest is played; its quest switches it on and off.</summary>
public interface IQuestProps
{
    QuestId QuestId { get; }

    void Activate();

    void Deactivate();
}
