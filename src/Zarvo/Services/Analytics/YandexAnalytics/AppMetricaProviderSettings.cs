namespace Zarvo.Services.Analytics.YandexAnalytics;

/// <summary>Settings of the mobile analytics provider; the key is an asset value, never a constant in code.</summary>
public sealed class AppMetricaProviderSettings : AnalyticsProviderSettings
{
    /// <summary>Marks a key that the settings asset has not been given yet.</summary>
    public const string NeedKey = "_NEED_KEY_";

    public string ApiKey = NeedKey;
    public bool CrashReporting = true;
    public int SessionTimeout = 10;
    public bool LocationTracking;
    public bool Logs;
    public bool DataSendingEnabled = true;
}
