namespace Zarvo.Services.Analytics;

/// <summary>The switches every provider's settings share: creation, plain and JSON events, and ad revenue.</summary>
/// <remarks>Plain fields, so that the settings asset reads them by their own names; the interface reads them.</remarks>
public abstract class AnalyticsProviderSettings : IAnalyticsProviderSettings
{
    public bool Register;
    public bool CustomEvents;
    public bool AdRevenue;

    bool IAnalyticsProviderSettings.Register => Register;

    bool IAnalyticsProviderSettings.CustomEvents => CustomEvents;

    bool IAnalyticsProviderSettings.AdRevenue => AdRevenue;
}
