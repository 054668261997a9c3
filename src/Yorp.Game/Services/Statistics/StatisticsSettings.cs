namespace Yorp.Game.Services.Statistics;

/// <summary>Settings of the statistics service; its flag switches the per-second play-time line on.</summary>
public sealed class StatisticsSettings
{
    public bool Debug;
}
