namespace Zarvo.Services.Mediation;

/// <summary>What happened to an ad, as the network tells the mediation service over the bus.</summary>
public enum AdsEvent
{
    None = 0,
    BannerAdLoaded = 1,
    BannerAdError = 2,
    InterstitialAdLoaded = 3,
    InterstitialAdOpened = 4,
    InterstitialAdClosed = 5,
    InterstitialAdError = 6,
    RewardedAdLoaded = 7,
    RewardedAdOpened = 8,
    RewardedAdCompleted = 9,
    RewardedAdClosed = 10,
    RewardedAdError = 11,
}
