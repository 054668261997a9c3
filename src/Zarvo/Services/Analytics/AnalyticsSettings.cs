using Zarvo.Services.Analytics.GoogleAnalytics;
using Zarvo.Services.Analytics.TenjinAnalytics;
using Zarvo.Services.Analytics.YandexAnalytics;

namespace Zarvo.Services.Analytics;

/// <summary>Settings of the analytics service and of the providers it creates.</summary>
public sealed class AnalyticsSettings : IZarvoSettings
{
    public bool Debug;
    public bool DebugCanceledEvents;
    public string PrefsKey = "AnalyticsSettings";
    public AppMetricaProviderSettings AppMetricaSettings = new();
    public FirebaseAnalyticsProviderSettings FirebaseAnalyticsSettings = new();
    public TenjinProviderSettings TenjinSettings = new();
}
