namespace Yorp.Game.Services.Statistics;

/// <summary>The payload of the play-time event: the total play time in whole minutes, saved time included.</summary>
[Serializable]
public struct PlayTimeData
{
    public long PlayTime;
}
