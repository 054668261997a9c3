using Zarvo.Services;

namespace Yorp.Game.Services.Story;

/// <summary>The quest chain: which quest is active, and moving on from it when its props say it is done.</summary>
public interface IStoryService : IProjectService
{
    /// <summary>Open to subscribers; the story itself does not raise it.</summary>
    event Action<QuestId>? OnQuestAccepted;

    /// <summary>Open to subscribers; the story itself does not raise it.</summary>
    event Action<QuestId>? OnQuestCompleted;

    QuestId ActiveQuest { get; }

    /// <summary>Opens this level's quest panel and starts the active quest in it.</summary>
    void Construct();

    /// <summary>Moves on to the next quest, whatever is active.</summary>
    void TryCompleteQuest();

    /// <summary>Moves on only when <paramref name="questId"/> is the active quest, so a late report of an old quest is ignored.</summary>
    void TryCompleteQuest(QuestId questId);
}
