namespace Yorp.Game.Services.SaveLoad;

/// <summary>Play-time statistics kept for later; nothing sets or reads them.</summary>
[Serializable]
public struct StatisticsData
{
    public int AllPlayTime;
    public int InLevelPlayTime;
}
