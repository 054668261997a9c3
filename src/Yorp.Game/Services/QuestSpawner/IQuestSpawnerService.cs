using Yorp.Game.Services.Story;
using Yorp.Game.Services.Story.Props;
using Zarvo.Services;

namespace Yorp.Game.Services.QuestSpawner;

/// <summary>Places a quest's prop template at each of the level's spawn points for that quest.</summary>
public interface IQuestSpawnerService : ISceneService
{
    /// <summary>The new props in point order; null when the quest has no template, empty when it has no point.</summary>
    List<IQuestProps>? CreateQuestProps(QuestId questId);
}
