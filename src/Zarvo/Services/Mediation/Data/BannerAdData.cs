namespace Zarvo.Services.Mediation.Data;

/// <summary>The running count of banner impressions, published after each counted one.</summary>
public sealed class BannerAdData
{
    public int Count;
}
