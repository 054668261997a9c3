namespace Zarvo.Services.Mediation.CASMediation;

/// <summary>The banner size asked of the ad-mediation SDK, matched to the SDK's sizes by member name.</summary>
public enum CASBannerType
{
    Banner = 1,
    AdaptiveBanner = 2,
    SmartBanner = 3,
    Leaderboard = 4,
    MediumRectangle = 5,
    AdaptiveFullWidth = 6,
    ThinBanner = 7,
}
