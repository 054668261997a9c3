using Yorp.Game.Services.Story;
using Yorp.Game.Services.Story.Props;
using Zarvo.Services;

namespace Yorp.Game.Services.ScenePropsFinder;

/// <summary>The quest props placed in the level, each registered by itself when it starts.</summary>
public interface IScenePropsFinderService : ISceneService
{
    /// <summary>Keeps the prop unless one of its quest is already registered.</summary>
    void RegisterProps(IQuestProps props);

    IQuestProps? GetProps(QuestId questId);

    List<IQuestProps> GetListProps(QuestId questId);
}
