namespace Sdks.Analytics;

/// <summary>The mobile analytics SDK in use; the local stand-in unless a test or a platform build puts another.</summary>
public static class MobileAnalytics
{
    public static IMobileAnalyticsSdk Sdk { get; set; } = new MobileAnalyticsStandIn(AnalyticsJournal.Shared);
}
