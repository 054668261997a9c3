namespace Yorp.Game.Services.Story;

/// <summary>One quest: its id, its authoring name and description, and where its props come from.</summary>
/// <remarks>The quest panel translates the id, so the name and description are for the author only.</remarks>
public sealed class QuestStaticData
{
    public bool Debug;
    public QuestId QuestId;
    public string Name = string.Empty;
    public string Description = string.Empty;
    public List<PropsType> PropsTypes = new();
}
