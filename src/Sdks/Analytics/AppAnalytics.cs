namespace Sdks.Analytics;

/// <summary>The app analytics SDK in use; the local stand-in unless a test or a platform build puts another.</summary>
public static class AppAnalytics
{
    public static IAppAnalyticsSdk Sdk { get; set; } = new AppAnalyticsStandIn(AnalyticsJournal.Shared);
}
