namespace Zarvo.Services.Mediation;

/// <summary>The ad kinds a revenue record can name; only banner, interstitial and rewarded are counted.</summary>
public enum MediationAdType
{
    None = 0,
    Banner = 1,
    Interstitial = 2,
    Rewarded = 3,
    AppOpen = 4,
    Mrec = 5,
    Native = 6,
    Other = 7,
}
