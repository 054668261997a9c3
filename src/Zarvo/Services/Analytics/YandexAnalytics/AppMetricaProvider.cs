using Engine.Platform;
using Sdks.Analytics;
using Zarvo.Extensions;
using Zarvo.Services.Mediation.Data;

namespace Zarvo.Services.Analytics.YandexAnalytics;

/// <summary>Forwards events, ad revenue and the engine log's exceptions to the mobile analytics SDK, and follows
/// the application's pause with the SDK's session.</summary>
/// <remarks>The activation key goes to the SDK and nowhere else: it is never logged.</remarks>
public sealed class AppMetricaProvider : AnalyticsProviderBase
{
    private readonly AppMetricaProviderSettings _settings;
    private readonly bool _debug;
    private readonly IMobileAnalyticsSdk _sdk;

    public AppMetricaProvider(IEventProviders eventProviders, AnalyticsSettings settings)
        : base(eventProviders, settings.AppMetricaSettings)
    {
        _settings = settings.AppMetricaSettings;
        _debug = settings.Debug;
        _sdk = MobileAnalytics.Sdk;
        _sdk.Activate(new MobileAnalyticsConfig(_settings.ApiKey)
        {
            CrashReporting = _settings.CrashReporting,
            SessionTimeout = _settings.SessionTimeout,
            LocationTracking = _settings.LocationTracking,
            Logs = _settings.Logs,
            HandleFirstActivationAsUpdate = false,
            DataSendingEnabled = _settings.DataSendingEnabled,
        });
        Debug("AppMetrica successfully initialized", _debug);
        if (_settings.CrashReporting)
            Application.LogMessageReceived += HandleLog;
    }

    public override void Pause(bool isPause)
    {
        if (isPause)
            _sdk.PauseSession();
        else
            _sdk.ResumeSession();
    }

    public override void Destroy()
    {
        base.Destroy();
        if (_settings.CrashReporting)
            Application.LogMessageReceived -= HandleLog;
    }

    protected override void HandleSendEvent(string name) => _sdk.ReportEvent(name);

    protected override void HandleSendEventJson(string name, string json) => _sdk.ReportEvent(name, json);

    protected override void HandleSendAdRevenue(AdRevenueData data) =>
        _sdk.ReportAdRevenue(new MobileAdRevenue(data.Revenue, data.Currency)
        {
            // Kinds the SDK lacks (an app-open ad, none) are reported as banners.
            AdType = data.AdType.ToEnumOrDefault(MobileAdType.Banner),
            AdNetwork = data.Network,
            AdUnitId = data.AdUnitId,
            AdPlacementName = data.Placement,
            Precision = data.PriceAccuracy,
            AdUnitName = string.Empty,
            AdPlacementId = string.Empty,
        });

    /// <summary>Only exceptions become error reports; the log's own errors and warnings are not crashes.</summary>
    private void HandleLog(string condition, string stackTrace, LogLevel type)
    {
        if (type == LogLevel.Exception)
            _sdk.ReportError(condition, stackTrace, null);
    }
}
