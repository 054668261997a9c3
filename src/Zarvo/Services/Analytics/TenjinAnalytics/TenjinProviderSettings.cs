using Zarvo.Services.Analytics.YandexAnalytics;

namespace Zarvo.Services.Analytics.TenjinAnalytics;

/// <summary>Settings of the attribution provider; its keys are never read on this platform.</summary>
public sealed class TenjinProviderSettings : AnalyticsProviderSettings
{
    public string GooglePlayKey = AppMetricaProviderSettings.NeedKey;
    public string AppleStoreKey = AppMetricaProviderSettings.NeedKey;
}
