namespace Zarvo.Services.Mediation;

/// <summary>Shows banner, interstitial and rewarded ads through the chosen network and counts their impressions.</summary>
public interface IMediationService : IZarvoService, IProjectService, IService
{
    event Action? OnBannerAdLoaded;

    /// <summary>True when an interstitial has loaded; false when the loaded one has been opened.</summary>
    event Action<bool>? OnInterstitialAdLoaded;

    /// <summary>True when a rewarded ad has loaded; false when the loaded one has been opened.</summary>
    event Action<bool>? OnRewardedAdLoaded;

    bool BannerAdIsReady { get; }

    bool InterstitialAdIsReady { get; }

    bool RewardedAdIsReady { get; }

    void ShowBannerAd();

    void HideBannerAd();

    void ShowInterstitialAd(Action? interstitialAdClosed, string? placement);

    void ShowRewardedAd(Action? rewardedAdCompleted, Action? rewardedAdClosed, string? placement);
}
