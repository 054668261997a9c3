namespace Zarvo.Services.Analytics.GoogleAnalytics;

/// <summary>Settings of the app analytics provider: only the shared switches.</summary>
public sealed class FirebaseAnalyticsProviderSettings : AnalyticsProviderSettings;
