namespace Zarvo.Services.Mediation.Data;

/// <summary>The running count of rewarded impressions, published after each counted one.</summary>
public sealed class RewardedAdData
{
    public int Count;
}
