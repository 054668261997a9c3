namespace Yorp.Game.Services.SaveLoad;

/// <summary>The game's one saved record: the chosen player, the active quest and the total play time.</summary>
/// <remarks>
/// A plain value type, so the save-load service hands out copies, and every field starts at 0: a new record means
/// no player chosen, no quest and no play time. Stored as compact JSON with its fields in this order.
/// </remarks>
[Serializable]
public struct ProgressData
{
    /// <summary>Written by the player spawner.</summary>
    public PlayerData Player;

    /// <summary>Reserved: nothing writes it, so whatever is stored passes through unchanged.</summary>
    public StatisticsData Statistics;

    /// <summary>Written by the story.</summary>
    public QuestData Quest;

    /// <summary>Whole seconds of game time over all runs, written by the statistics service.</summary>
    public long PlayTimeSec;
}
