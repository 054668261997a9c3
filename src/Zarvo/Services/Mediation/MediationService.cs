/*
 * Sits between game code and a single ad network. Show calls check readiness, store the caller's
 * callbacks and pass on to the network; the network answers over the event bus, where
 * HandleAdsEvent turns signals into events and callbacks. Revenue records take a second path,
 * through HandleAdRevenue and SendAdCount, to a stored counter and a published count. Inject must
 * run before Init, and Init before ads can be shown.
 */
using Zarvo.Extensions;
using Zarvo.Services.EventBus;
using Zarvo.Services.Mediation.CASMediation;
using Zarvo.Services.Mediation.Data;
using Zarvo.Services.Mediation.FakeMediation;
using Zarvo.Services.Preferences;

namespace Zarvo.Services.Mediation;

/// <summary>Shows ads through one network, turns the network's signals into events and callbacks, and counts impressions.</summary>
/// <remarks>
/// Counts live in the preferences store and are published as count records, which the analytics service
/// reports. The analytics service subscribes to revenue records before this one, so the providers see each
/// impression's revenue before its count.
/// </remarks>
public class MediationService : ServiceBase, IMediationService
{
    private const string BannerAdCountKey = "_bannerAdCount";
    private const string InterstitialAdCountKey = "_interstitialAdCount";
    private const string RewardedAdCountKey = "_rewardedAdCount";

    private readonly string _sourceSettings = "Zarvo/MediationSettings";
    private readonly MediationSettings _settings;
    /// <summary>
    /// Remembers that loading failed, since the constructor fills _settings with defaults and a
    /// null check could no longer tell; Init refuses to start on it.
    /// </summary>
    private readonly bool _hasSettings;
    private IEventBusService? _eventBus;
    private IPreferencesService? _preferences;
    private IMediationNetwork? _mediationNetwork;
    /// <summary>
    /// Working copies of the stored counts, loaded in Init and written back at each counted
    /// impression.
    /// </summary>
    private int _bannerAdCount;
    private int _interstitialAdCount;
    private int _rewardedAdCount;
    /// <summary>
    /// The callbacks belong to the latest accepted show call of their kind; a call refused as not
    /// ready leaves them as they were.
    /// </summary>
    private Action? _interstitialAdClosed;
    private Action? _rewardedAdCompleted;
    private Action? _rewardedAdClosed;
    /// <summary>
    /// Reset by each accepted rewarded show and set by the completion signal, so the close handler
    /// can tell a finished ad from an abandoned one.
    /// </summary>
    private bool _isRewardedComplete;

    public MediationService()
    {
        var settings = _sourceSettings.LoadResources<MediationSettings>();
        _hasSettings = settings is not null;
        _settings = settings ?? new MediationSettings();
    }

    public event Action? OnBannerAdLoaded;

    public event Action<bool>? OnInterstitialAdLoaded;

    public event Action<bool>? OnRewardedAdLoaded;

    /// <summary>
    /// False while no network exists, so the show methods return early before Init. That is why
    /// they may use the network after this check without a null test.
    /// </summary>
    public bool BannerAdIsReady => _mediationNetwork?.BannerAdIsReady ?? false;

    public bool InterstitialAdIsReady => _mediationNetwork?.InterstitialAdIsReady ?? false;

    public bool RewardedAdIsReady => _mediationNetwork?.RewardedAdIsReady ?? false;

    public override void Inject()
    {
        _eventBus = GetService<IEventBusService>();
        _preferences = GetService<IPreferencesService>();
    }

    /// <summary>
    /// Throws before creating or subscribing anything, so a failed start leaves no network and no
    /// handlers behind.
    /// </summary>
    public override void Init()
    {
        // Without its settings, bus or preferences the service cannot work; the lookups have said why.
        if (!_hasSettings || _eventBus is null || _preferences is null)
            throw new InvalidOperationException("'MediationService' cannot initialise without its settings, event bus and preferences");
        // Any value other than CAS, even one that the enum does not define, gives the fake
        // network.
        _mediationNetwork = _settings.MediationNetwork == MediationNetwork.CAS
            ? new CASNetwork(_settings)
            : new FakeNetwork(_settings);
        // Loaded before subscribing, so that an impression adds to the stored count and does not
        // overwrite it with 1. On a first run the load also saves the 0 under its key.
        _bannerAdCount = _preferences.LoadInt(GetBannerAdKey(), 0);
        _interstitialAdCount = _preferences.LoadInt(GetInterstitialAdKey(), 0);
        _rewardedAdCount = _preferences.LoadInt(GetRewardedAdKey(), 0);
        _eventBus.Subscribe<AdsEvent>(HandleAdsEvent);
        _eventBus.Subscribe<AdRevenueData>(HandleAdRevenue);
    }

    public override void Destroy()
    {
        // Stops listening before the network is taken down. The null checks let this run when Init
        // never finished.
        _eventBus?.Unsubscribe<AdsEvent>(HandleAdsEvent);
        _eventBus?.Unsubscribe<AdRevenueData>(HandleAdRevenue);
        _mediationNetwork?.Destroy();
    }

    public void ShowBannerAd()
    {
        if (!BannerAdIsReady)
        {
            Error("Banner Ad are not ready", true);
            return;
        }
        _mediationNetwork!.ShowBannerAd();
        Debug("Show banner Ad", _settings.Debug);
    }

    /// <summary>
    /// Needs no readiness check, unlike showing; without a network just the debug line is written.
    /// </summary>
    public void HideBannerAd()
    {
        _mediationNetwork?.HideBannerAd();
        Debug("Hide banner Ad", _settings.Debug);
    }

    public void ShowInterstitialAd(Action? interstitialAdClosed, string? placement)
    {
        if (!InterstitialAdIsReady)
        {
            Error("Interstitial Ad are not ready", true);
            return;
        }
        // Stored before the network is called, because its signals may arrive before that call
        // returns.
        _interstitialAdClosed = interstitialAdClosed;
        // Tags the source with the ad kind: "Shop" becomes "Shop_Interstitial", and a null
        // placement becomes "_Interstitial".
        placement += "_Interstitial";
        Debug("Show interstitial Ad, source '" + placement + "'", _settings.Debug);
        _mediationNetwork!.ShowInterstitialAd(placement);
    }

    public void ShowRewardedAd(Action? rewardedAdCompleted, Action? rewardedAdClosed, string? placement)
    {
        if (!RewardedAdIsReady)
        {
            Error("Rewarded Ad are not ready", true);
            return;
        }
        _rewardedAdCompleted = rewardedAdCompleted;
        _rewardedAdClosed = rewardedAdClosed;
        // All three fields must be set before the network call: the fake network publishes the
        // completion inside it, and a reset placed afterwards would wipe out the earned reward.
        _isRewardedComplete = false;
        placement += "_Rewarded";
        Debug("Show rewarded Ad, source '" + placement + "'", _settings.Debug);
        _mediationNetwork!.ShowRewardedAd(placement);
    }

    private void HandleAdsEvent(AdsEvent adsEvent)
    {
        switch (adsEvent)
        {
            case AdsEvent.BannerAdLoaded:
                Debug("Banner Ad loaded", _settings.Debug);
                OnBannerAdLoaded?.Invoke();
                break;
            case AdsEvent.BannerAdError:
                // Logged whatever the Debug setting is; the network writes the cause itself, but
                // only under Debug, hence the hint in the text.
                Error("Banner Ad error, enable 'Debug'", true);
                break;
            case AdsEvent.InterstitialAdLoaded:
                Debug("Interstitial Ad loaded", _settings.Debug);
                OnInterstitialAdLoaded?.Invoke(true);
                break;
            case AdsEvent.InterstitialAdOpened:
                Debug("Interstitial Ad opened", _settings.Debug);
                OnInterstitialAdLoaded?.Invoke(false);
                break;
            case AdsEvent.InterstitialAdClosed:
                Debug("Interstitial Ad closed", _settings.Debug);
                _interstitialAdClosed?.Invoke();
                break;
            case AdsEvent.InterstitialAdError:
                Error("Interstitial Ad error, enable 'Debug'", true);
                break;
            case AdsEvent.RewardedAdLoaded:
                Debug("Rewarded Ad loaded", _settings.Debug);
                OnRewardedAdLoaded?.Invoke(true);
                break;
            case AdsEvent.RewardedAdOpened:
                Debug("Rewarded Ad opened", _settings.Debug);
                OnRewardedAdLoaded?.Invoke(false);
                break;
            case AdsEvent.RewardedAdCompleted:
                Debug("Rewarded Ad completed", _settings.Debug);
                _isRewardedComplete = true;
                _rewardedAdCompleted?.Invoke();
                break;
            case AdsEvent.RewardedAdClosed:
                // The closed callback means closed without a reward. Completed then closed runs
                // just the completed callback; closed alone runs just this one.
                if (!_isRewardedComplete)
                {
                    Debug("The user has not earned the reward", _settings.Debug);
                    _rewardedAdClosed?.Invoke();
                }
                Debug("Rewarded Ad closed", _settings.Debug);
                break;
            case AdsEvent.RewardedAdError:
                Error("Rewarded Ad error, enable 'Debug'", true);
                break;
            default:
                adsEvent.ToEnumUnknown();
                break;
        }
    }

    /// <summary>
    /// Turns the network's text back into an enum by member name, so "Rewarded" reaches the
    /// rewarded counter; None is the fallback and counts nothing.
    /// </summary>
    private void HandleAdRevenue(AdRevenueData revenueData) =>
        SendAdCount(revenueData.AdType.ToEnumOrDefault(MediationAdType.None));

    private void SendAdCount(MediationAdType adType)
    {
        // With a flag off, the count is neither raised nor saved, since Count runs inside the
        // condition. Impressions from that time are not made up later: a count of 7 continues with
        // 8 once the flag is on again.
        switch (adType)
        {
            case MediationAdType.Rewarded:
                if (_settings.SendRewardedAdCount)
                    _eventBus!.Invoke(new RewardedAdData { Count = Count(ref _rewardedAdCount, GetRewardedAdKey()) });
                break;
            case MediationAdType.Interstitial:
                if (_settings.SendInterstitialAdCount)
                    _eventBus!.Invoke(new InterstitialAdData { Count = Count(ref _interstitialAdCount, GetInterstitialAdKey()) });
                break;
            case MediationAdType.Banner:
                if (_settings.SendBannerAdCount)
                    _eventBus!.Invoke(new BannerAdData { Count = Count(ref _bannerAdCount, GetBannerAdKey()) });
                break;
            default:
                adType.ToEnumUnknown();
                break;
        }
    }

    /// <summary>Raises a count by one and saves it before the record goes out, so a crash loses no counted impression.</summary>
    private int Count(ref int count, string key)
    {
        // The ref parameter raises the caller's field itself, so field, stored value and published
        // count agree: 4 becomes 5 in all three.
        count++;
        _preferences!.SaveInt(key, count);
        return count;
    }

    private string GetBannerAdKey() => GetPrefsKey(BannerAdCountKey);

    private string GetInterstitialAdKey() => GetPrefsKey(InterstitialAdCountKey);

    private string GetRewardedAdKey() => GetPrefsKey(RewardedAdCountKey);

    /// <summary>
    /// With the default prefix the banner key is "MediationSettings_bannerAdCount".
    /// </summary>
    private string GetPrefsKey(string name) => _settings.PrefsKey + name;
}
