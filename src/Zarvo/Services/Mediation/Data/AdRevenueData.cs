namespace Zarvo.Services.Mediation.Data;

/// <summary>One paid ad impression, as the ad network publishes it for analytics and counting.</summary>
public sealed class AdRevenueData
{
    public string? Platform;
    public string? Network;
    public double Revenue;
    public string? Currency;
    public string? AdType;
    public string? Placement;
    public double CPM;
    public double LTV;
    public string? AdUnitId;
    public string? CreativeId;
    public string? PriceAccuracy;
    public int ImpressionDepth;
}
