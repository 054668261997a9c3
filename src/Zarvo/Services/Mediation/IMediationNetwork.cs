namespace Zarvo.Services.Mediation;

/// <summary>The one ad network behind the mediation service: readiness, show and hide.</summary>
/// <remarks>It reports what happens to its ads as <see cref="AdsEvent"/> signals on the event bus.</remarks>
public interface IMediationNetwork
{
    bool BannerAdIsReady { get; }

    bool InterstitialAdIsReady { get; }

    bool RewardedAdIsReady { get; }

    void Destroy();

    void ShowBannerAd();

    void HideBannerAd();

    void ShowInterstitialAd(string placement);

    void ShowRewardedAd(string placement);
}
