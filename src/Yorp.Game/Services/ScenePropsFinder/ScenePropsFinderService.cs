using Yorp.Game.Services.Story;
using Yorp.Game.Services.Story.Props;
using Zarvo.Services;

namespace Yorp.Game.Services.ScenePropsFinder;

/// <summary>Holds the level's placed quest props, at most one per quest, for the life of the level.</summary>
public sealed class ScenePropsFinderService : ServiceBase, IScenePropsFinderService
{
    private readonly List<IQuestProps> _props = new();

    public void RegisterProps(IQuestProps props)
    {
        foreach (var registered in _props)
            if (registered.QuestId == props.QuestId)
                return;
        _props.Add(props);
    }

    public IQuestProps? GetProps(QuestId questId)
    {
        foreach (var props in _props)
            if (props.QuestId == questId)
                return props;
        return null;
    }

    public List<IQuestProps> GetListProps(QuestId questId) => _props.Where(p => p.QuestId == questId).ToList();
}
