namespace Zarvo.Services.Mediation.Data;

/// <summary>The running count of interstitial impressions, published after each counted one.</summary>
public sealed class InterstitialAdData
{
    public int Count;
}
