using Engine.Resources;
using Engine.Scenes;

namespace Yorp.Game.Services.Story;

/// <summary>The prop template the quest spawner places for one quest.</summary>
[Serializable]
public struct SpawnerPresetLinker
{
    public QuestId QuestId;

    /// <summary>A template whose root carries a quest-prop component.</summary>
    public AssetRef<SceneObject> QuestProps;
}
