namespace Sdks.Analytics;

/// <summary>The ad kinds the mobile analytics SDK knows for a revenue record.</summary>
public enum MobileAdType
{
    Banner = 0,
    Interstitial = 1,
    MediumRectangle = 2,
    Native = 3,
    Rewarded = 4,
    Other = 5,
}
