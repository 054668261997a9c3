/*
 * Carries one impression's revenue to ReportAdRevenue: amount and currency are fixed at
 * construction, while the other details are set afterwards and stay null if left out, except
 * AdType, which starts as Banner.
 */
namespace Sdks.Analytics;

/// <summary>One paid ad impression as the mobile analytics SDK records it.</summary>
public sealed class MobileAdRevenue(double revenue, string? currency)
{
    public double Revenue { get; } = revenue;

    public string? Currency { get; } = currency;

    public MobileAdType AdType { get; set; }

    public string? AdNetwork { get; set; }

    public string? AdUnitId { get; set; }

    public string? AdUnitName { get; set; }

    public string? AdPlacementId { get; set; }

    public string? AdPlacementName { get; set; }

    public string? Precision { get; set; }

    public IReadOnlyDictionary<string, string>? Payload { get; set; }
}
