namespace Sdks.Ads;

/// <summary>How the ad-mediation SDK knows an impression's revenue.</summary>
public enum PriceAccuracy
{
    Floor = 0,
    Bid = 1,
    Undisclosed = 2,
}
