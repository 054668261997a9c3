using Yorp.Game.Services.Story;

namespace Yorp.Game.Services.SaveLoad;

/// <summary>The saved active quest; <see cref="QuestId.None"/> starts the story at its first quest.</summary>
[Serializable]
public struct QuestData
{
    public QuestId CurrentQuest;
}
