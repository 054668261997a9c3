namespace Sdks.Ads;

/// <summary>The banner sizes the ad-mediation SDK offers.</summary>
/// <remarks>Numbered from zero, unlike the settings enum that names them: the two meet by name only.</remarks>
public enum AdSize
{
    Banner = 0,
    AdaptiveBanner = 1,
    SmartBanner = 2,
    Leaderboard = 3,
    MediumRectangle = 4,
    AdaptiveFullWidth = 5,
    ThinBanner = 6,
}
