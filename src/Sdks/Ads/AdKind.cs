namespace Sdks.Ads;

/// <summary>The ad kinds the ad-mediation SDK serves.</summary>
public enum AdKind
{
    Banner = 0,
    Interstitial = 1,
    Rewarded = 2,
    AppOpen = 3,
    Native = 4,
    None = 5,
}
