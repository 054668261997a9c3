using Zarvo.Extensions;
using Zarvo.Infrastructure;
using Zarvo.Services.Analytics.GoogleAnalytics;
using Zarvo.Services.Analytics.TenjinAnalytics;
using Zarvo.Services.Analytics.YandexAnalytics;
using Zarvo.Services.EventBus;
using Zarvo.Services.Mediation.Data;
using Zarvo.Services.Preferences;

namespace Zarvo.Services.Analytics;

/// <summary>Checks named events and their JSON payloads and fans them out to the providers its settings switch on.</summary>
/// <remarks>
/// It also relays the ad revenue and ad count records from the bus. It subscribes to revenue records before
/// the mediation service does (it is registered first), so providers see an impression's revenue before the
/// count that the impression raised. First events leave a flag in the preferences store, and only an event
/// that was actually passed on leaves one.
/// </remarks>
public class AnalyticsService : ServiceBase, IAnalyticsService, IEventProviders
{
    private readonly string _sourceSettings = "Zarvo/AnalyticsSettings";
    private readonly AnalyticsSettings _settings;
    private readonly bool _hasSettings;
    private IEventBusService? _eventBus;
    private IPreferencesService? _preferences;
    private IAnalyticsProvider? _appMetricaProvider;
    private IAnalyticsProvider? _firebaseAnalyticsProvider;
    private IAnalyticsProvider? _tenjinProvider;

    public AnalyticsService()
    {
        var settings = _sourceSettings.LoadResources<AnalyticsSettings>();
        _hasSettings = settings is not null;
        _settings = settings ?? new AnalyticsSettings();
    }

    public event Action<string>? OnSendEvent;

    public event Action<string, string>? OnSendEventJson;

    public event Action<AdRevenueData>? OnSendAdRevenue;

    public override void Inject()
    {
        _eventBus = GetService<IEventBusService>();
        _preferences = GetService<IPreferencesService>();
    }

    public override void Init()
    {
        // Without its settings, bus or preferences the service cannot work; the lookups have said why.
        if (!_hasSettings || _eventBus is null || _preferences is null)
            throw new InvalidOperationException("'AnalyticsService' cannot initialise without its settings, event bus and preferences");
        if (_settings.AppMetricaSettings.Register)
            _appMetricaProvider = new AppMetricaProvider(this, _settings);
        if (_settings.FirebaseAnalyticsSettings.Register)
            _firebaseAnalyticsProvider = new FirebaseAnalyticsProvider(this, _settings);
        if (_settings.TenjinSettings.Register)
            _tenjinProvider = new TenjinProvider(this, _settings);
        _eventBus.Subscribe<AdRevenueData>(HandleAdRevenue);
        _eventBus.Subscribe<BannerAdData>(HandleBannerAdCount);
        _eventBus.Subscribe<InterstitialAdData>(HandleInterstitialAdCount);
        _eventBus.Subscribe<RewardedAdData>(HandleRewardedAdCount);
    }

    public override void Pause(bool isPause)
    {
        _appMetricaProvider?.Pause(isPause);
        _firebaseAnalyticsProvider?.Pause(isPause);
        _tenjinProvider?.Pause(isPause);
    }

    public override void Destroy()
    {
        _eventBus?.Unsubscribe<AdRevenueData>(HandleAdRevenue);
        _eventBus?.Unsubscribe<BannerAdData>(HandleBannerAdCount);
        _eventBus?.Unsubscribe<InterstitialAdData>(HandleInterstitialAdCount);
        _eventBus?.Unsubscribe<RewardedAdData>(HandleRewardedAdCount);
        _appMetricaProvider?.Destroy();
        _firebaseAnalyticsProvider?.Destroy();
        _tenjinProvider?.Destroy();
    }

    public void SendEvent(string name) => ReportEvent(name);

    public void SendEvent<TData>(TData data, string? name = null) => ReportEvent(NameOf<TData>(name), PayloadOf(data));

    public void SendFirstEvent(string name, string prefsKey) => ReportFirstEvent(name, prefsKey, () => ReportEvent(name));

    public void SendFirstEvent<TData>(TData data, string prefsKey, string? name = null)
    {
        var eventName = NameOf<TData>(name);
        ReportFirstEvent(eventName, prefsKey, () => ReportEvent(eventName, PayloadOf(data)));
    }

    private bool ReportEvent(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            Error("Canceling sending an event. Name '" + name + "' is null", true);
            return false;
        }
        Debug("Send event '" + name + "'", _settings.Debug);
        OnSendEvent?.Invoke(name);
        return true;
    }

    private bool ReportEvent(string? name, string? json)
    {
        if (string.IsNullOrEmpty(name))
        {
            Error("Canceling sending an event. Name '" + name + "' is null", true);
            return false;
        }
        if (string.IsNullOrEmpty(json))
        {
            Error("Canceling sending an event. Json '" + json + "' is null", true);
            return false;
        }
        if (!json.IsValidJson())
        {
            Error("Canceling sending an event. Json '" + json + "' is not valid", true);
            return false;
        }
        Debug("Send event '" + name + "', json '" + json + "'", _settings.Debug);
        OnSendEventJson?.Invoke(name, json);
        return true;
    }

    /// <summary>Reports the event unless its flag is stored, and stores the flag only once it has gone out.</summary>
    private void ReportFirstEvent(string? name, string? prefsKey, Func<bool> report)
    {
        var key = _settings.PrefsKey + "_" + name + "_" + prefsKey;
        if (_preferences!.HasKey(key))
        {
            Warning("Canceling sending an first event. Event has already been sent previously. Prefs key '" + key + "'",
                _settings.DebugCanceledEvents);
            return;
        }
        if (report())
            _preferences.SaveBool(key, true);
    }

    private void HandleAdRevenue(AdRevenueData data)
    {
        // The JSON text is built only when its line is written.
        if (_settings.Debug)
            Debug("Send ad revenue. Json '" + data.ToJson() + "'", true);
        OnSendAdRevenue?.Invoke(data);
    }

    private void HandleBannerAdCount(BannerAdData data) => SendEvent(data);

    private void HandleInterstitialAdCount(InterstitialAdData data) => SendEvent(data);

    private void HandleRewardedAdCount(RewardedAdData data) => SendEvent(data);

    private static string NameOf<TData>(string? name) => string.IsNullOrEmpty(name) ? ClassName.Of(typeof(TData)) : name;

    // An absent record has no payload; the report then refuses it as null instead of sending "{}".
    private static string? PayloadOf<TData>(TData data) => data is null ? null : data.ToJson();
}
