namespace Yorp.Game.Services.Story;

/// <summary>The analytics record of a finished quest; its type name names the event.</summary>
[Serializable]
public sealed class QuestEndData
{
    public int QuestId;
    public string QuestName = string.Empty;
}
