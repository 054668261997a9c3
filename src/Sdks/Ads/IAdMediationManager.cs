namespace Sdks.Ads;

/// <summary>The ad-mediation SDK's manager: banner views, full-screen ads and their callbacks.</summary>
/// <remarks>The SDK loads ads on its own; callers only ask whether one is ready and show it.</remarks>
public interface IAdMediationManager
{
    /// <summary>The manager's one banner view of that size, created at the first request.</summary>
    IAdBannerView GetAdView(AdSize size);

    bool IsReadyAd(AdKind kind);

    void ShowAd(AdKind kind);

    event Action? OnInterstitialAdLoaded;

    event Action<AdError>? OnInterstitialAdFailedToLoad;

    event Action? OnInterstitialAdShown;

    event Action<string>? OnInterstitialAdFailedToShow;

    event Action? OnInterstitialAdClicked;

    event Action? OnInterstitialAdClosed;

    event Action<AdMetadata>? OnInterstitialAdImpression;

    event Action? OnRewardedAdCompleted;

    event Action? OnRewardedAdLoaded;

    event Action<AdError>? OnRewardedAdFailedToLoad;

    event Action? OnRewardedAdShown;

    event Action<string>? OnRewardedAdFailedToShow;

    event Action? OnRewardedAdClicked;

    event Action? OnRewardedAdClosed;

    event Action<AdMetadata>? OnRewardedAdImpression;

    event Action<AdMetadata>? OnAppReturnAdImpression;
}
