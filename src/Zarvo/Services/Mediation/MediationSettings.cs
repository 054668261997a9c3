/*
 * Carries the options that the mediation service reads and hands on to its network; left at their
 * defaults they give the fake network, no debug lines and no counting.
 */
using Zarvo.Services.Mediation.CASMediation;

namespace Zarvo.Services.Mediation;

/// <summary>Settings of the mediation service and of the ad network it creates.</summary>
public sealed class MediationSettings : IZarvoSettings
{
    public bool Debug;
    /// <summary>
    /// Prefix of the stored count keys; after a change, counts start from whatever the new keys
    /// hold.
    /// </summary>
    public string PrefsKey = "MediationSettings";
    public string Currency = "USD";
    public MediationNetwork MediationNetwork = MediationNetwork.Fake;
    public CASBannerType BannerType = CASBannerType.Banner;
    public CASBannerPosition BannerPosition = CASBannerPosition.TopCenter;
    public bool ShowAfterLoad;
    public bool SendBannerAdCount;
    public bool SendInterstitialAdCount;
    public bool SendRewardedAdCount;
}
