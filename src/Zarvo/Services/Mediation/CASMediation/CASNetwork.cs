/*
 * Wraps one SDK manager and one banner view, so the mediation service can drive real ads through
 * the common network interface. Control goes down through the show and hide methods; results come
 * back later through SDK callbacks, which the constructor attaches as its last step. Most
 * callbacks become a single bus signal, while paid impressions are gathered in PublishRevenue as a
 * record. The two placement fields link the directions: a show call stores the text and a later
 * impression reads it. Destroy has to be called to end the callbacks.
 */
using Sdks.Ads;
using Zarvo.Extensions;
using Zarvo.Infrastructure;
using Zarvo.Services.EventBus;
using Zarvo.Services.Mediation.Data;

namespace Zarvo.Services.Mediation.CASMediation;

/// <summary>Adapts the ad-mediation SDK: builds its manager and banner view, forwards requests and turns its
/// callbacks into bus signals and revenue records.</summary>
/// <remarks>
/// Signals are published inside the SDK's callback, on its thread; the SDK in use raises them on the main
/// thread. Failure details are logged after the signal and only under the settings' Debug flag; clicks are
/// debug lines only. The adapter never asks the SDK to load: the SDK does that on its own.
/// </remarks>
public sealed class CASNetwork : NetZarvo, IMediationNetwork
{
    /// <summary>
    /// The banner size and position are read from here once, in the constructor, whereas Debug,
    /// ShowAfterLoad and Currency are read again at each use.
    /// </summary>
    private readonly MediationSettings _settings;
    /// <summary>
    /// Null when the lookup finds no bus; ads can still be shown then, but signals and revenue
    /// records are dropped without an error.
    /// </summary>
    private readonly IEventBusService? _eventBus;
    private readonly IAdMediationManager _manager;
    private readonly IAdBannerView _adView;
    /// <summary>
    /// Text of the latest interstitial request, null until the first one. It is kept after the ad
    /// closes, since nothing here clears it, and is replaced by the next request.
    /// </summary>
    private string? _placementInterstitialAd;
    private string? _placementRewardedAd;

    /// <summary>
    /// The order matters: the bus, settings, manager and view must be in place before Attach,
    /// because the handlers use them as soon as a callback arrives. The banner is also positioned
    /// before its load callback can activate it.
    /// </summary>
    public CASNetwork(MediationSettings settings)
    {
        _eventBus = GetService<IEventBusService>();
        _settings = settings;
        _manager = AdMediation.BuildManager();
        _adView = _manager.GetAdView(_settings.BannerType.ToEnumOrDefault(AdSize.Banner));
        _adView.SetPosition(_settings.BannerPosition.ToEnumOrDefault(AdPosition.TopCenter));
        Debug("CAS Network successfully initialized", _settings.Debug);
        Attach();
    }

    public bool BannerAdIsReady => _adView.IsReady;

    /// <summary>
    /// Asked of the SDK on each read and not cached, so two reads in a row may differ.
    /// </summary>
    public bool InterstitialAdIsReady => _manager.IsReadyAd(AdKind.Interstitial);

    public bool RewardedAdIsReady => _manager.IsReadyAd(AdKind.Rewarded);

    public void ShowBannerAd() => _adView.SetActive(true);

    public void HideBannerAd() => _adView.SetActive(false);

    public void ShowInterstitialAd(string placement)
    {
        // Stored before the ad is shown, so that an impression raised during or after ShowAd
        // already finds the placement of this request.
        _placementInterstitialAd = placement;
        _manager.ShowAd(AdKind.Interstitial);
    }

    public void ShowRewardedAd(string placement)
    {
        _placementRewardedAd = placement;
        _manager.ShowAd(AdKind.Rewarded);
    }

    /// <summary>Detaches the callbacks; the SDK's manager and banner view live on.</summary>
    public void Destroy()
    {
        // Mirrors Attach line by line. Removal works because both sides name the same methods on
        // the same instance; a lambda written out twice would not match. A handler added in Attach
        // needs its own removal here, or the SDK's event keeps this adapter reachable and calls it
        // after Destroy.
        _adView.OnLoaded -= HandleBannerLoaded;
        _adView.OnFailed -= HandleBannerFailed;
        _adView.OnClicked -= HandleBannerClicked;
        _adView.OnImpression -= HandleBannerImpression;
        _manager.OnInterstitialAdLoaded -= HandleInterstitialLoaded;
        _manager.OnInterstitialAdFailedToLoad -= HandleInterstitialFailedToLoad;
        _manager.OnInterstitialAdShown -= HandleInterstitialShown;
        _manager.OnInterstitialAdFailedToShow -= HandleInterstitialFailedToShow;
        _manager.OnInterstitialAdClicked -= HandleInterstitialClicked;
        _manager.OnInterstitialAdClosed -= HandleInterstitialClosed;
        _manager.OnInterstitialAdImpression -= PublishRevenue;
        _manager.OnRewardedAdCompleted -= HandleRewardedCompleted;
        _manager.OnRewardedAdLoaded -= HandleRewardedLoaded;
        _manager.OnRewardedAdFailedToLoad -= HandleRewardedFailedToLoad;
        _manager.OnRewardedAdShown -= HandleRewardedShown;
        _manager.OnRewardedAdFailedToShow -= HandleRewardedFailedToShow;
        _manager.OnRewardedAdClicked -= HandleRewardedClicked;
        _manager.OnRewardedAdClosed -= HandleRewardedClosed;
        _manager.OnRewardedAdImpression -= PublishRevenue;
        _manager.OnAppReturnAdImpression -= PublishRevenue;
    }

    /// <summary>
    /// Must run once per adapter: a second run would add each handler again, publishing signals and
    /// revenue twice, and Destroy would remove just one of the two.
    /// </summary>
    private void Attach()
    {
        _adView.OnLoaded += HandleBannerLoaded;
        _adView.OnFailed += HandleBannerFailed;
        _adView.OnClicked += HandleBannerClicked;
        _adView.OnImpression += HandleBannerImpression;
        _manager.OnInterstitialAdLoaded += HandleInterstitialLoaded;
        _manager.OnInterstitialAdFailedToLoad += HandleInterstitialFailedToLoad;
        _manager.OnInterstitialAdShown += HandleInterstitialShown;
        _manager.OnInterstitialAdFailedToShow += HandleInterstitialFailedToShow;
        _manager.OnInterstitialAdClicked += HandleInterstitialClicked;
        _manager.OnInterstitialAdClosed += HandleInterstitialClosed;
        _manager.OnInterstitialAdImpression += PublishRevenue;
        _manager.OnRewardedAdCompleted += HandleRewardedCompleted;
        _manager.OnRewardedAdLoaded += HandleRewardedLoaded;
        _manager.OnRewardedAdFailedToLoad += HandleRewardedFailedToLoad;
        _manager.OnRewardedAdShown += HandleRewardedShown;
        _manager.OnRewardedAdFailedToShow += HandleRewardedFailedToShow;
        _manager.OnRewardedAdClicked += HandleRewardedClicked;
        _manager.OnRewardedAdClosed += HandleRewardedClosed;
        _manager.OnRewardedAdImpression += PublishRevenue;
        _manager.OnAppReturnAdImpression += PublishRevenue;
    }

    private void HandleBannerLoaded(IAdBannerView view)
    {
        // Subscribers hear of the load before the banner is activated. The activation below is
        // tried at each load callback, not just the first.
        Publish(AdsEvent.BannerAdLoaded);
        if (_settings.ShowAfterLoad)
            _adView.SetActive(true);
    }

    private void HandleBannerFailed(IAdBannerView view, AdError error)
    {
        Publish(AdsEvent.BannerAdError);
        Fail("Banner failed to load an Ad '" + _manager.GetAdView(view.Size) + "' with error '" + error.Message + "'");
    }

    private void HandleBannerClicked(IAdBannerView view) => Debug("Banner Ad was clicked", _settings.Debug);

    /// <summary>
    /// Exists to drop the view argument; the manager's impression events carry the metadata alone
    /// and attach PublishRevenue directly.
    /// </summary>
    private void HandleBannerImpression(IAdBannerView view, AdMetadata impression) => PublishRevenue(impression);

    private void HandleInterstitialLoaded() => Publish(AdsEvent.InterstitialAdLoaded);

    /// <summary>
    /// Load and show failures both publish InterstitialAdError, so bus subscribers cannot tell them
    /// apart; the wording of the debug line does.
    /// </summary>
    private void HandleInterstitialFailedToLoad(AdError error)
    {
        Publish(AdsEvent.InterstitialAdError);
        Fail("Interstitial failed to load an Ad with error '" + error.Message + "'");
    }

    private void HandleInterstitialShown() => Publish(AdsEvent.InterstitialAdOpened);

    private void HandleInterstitialFailedToShow(string message)
    {
        Publish(AdsEvent.InterstitialAdError);
        Fail("Interstitial Ad failed to open full screen content '" + message + "'");
    }

    private void HandleInterstitialClicked() => Debug("Interstitial Ad was clicked", _settings.Debug);

    private void HandleInterstitialClosed() => Publish(AdsEvent.InterstitialAdClosed);

    /// <summary>
    /// Completion and closing are separate signals. The mediation service decides whether the
    /// reward was earned by having seen this one before the close.
    /// </summary>
    private void HandleRewardedCompleted() => Publish(AdsEvent.RewardedAdCompleted);

    private void HandleRewardedLoaded() => Publish(AdsEvent.RewardedAdLoaded);

    private void HandleRewardedFailedToLoad(AdError error)
    {
        Publish(AdsEvent.RewardedAdError);
        Fail("Rewarded failed to load an Ad with error '" + error.Message + "'");
    }

    private void HandleRewardedShown() => Publish(AdsEvent.RewardedAdOpened);

    /// <summary>
    /// Shares RewardedAdError with load failures, just as the interstitial handlers share theirs.
    /// </summary>
    private void HandleRewardedFailedToShow(string message)
    {
        Publish(AdsEvent.RewardedAdError);
        Fail("Rewarded Ad failed to open full screen content '" + message + "'");
    }

    private void HandleRewardedClicked() => Debug("Rewarded Ad was clicked", _settings.Debug);

    private void HandleRewardedClosed() => Publish(AdsEvent.RewardedAdClosed);

    private void Publish(AdsEvent adsEvent) => _eventBus?.Invoke(adsEvent);

    /// <summary>
    /// Callers build the message before the flag is looked at, so the text is put together even
    /// when Debug is off.
    /// </summary>
    private void Fail(string message) => Error(message, _settings.Debug);

    /// <summary>
    /// AdType must keep the SDK's member name, because the mediation service parses that text back
    /// into MediationAdType to pick a counter. Currency is the configured label, and the revenue
    /// figure is passed on without conversion. An interstitial requested from "Shop" arrives here
    /// with the placement "Shop_Interstitial", since the service adds the suffix before calling the
    /// adapter.
    /// </summary>
    private void PublishRevenue(AdMetadata impression) => _eventBus?.Invoke(new AdRevenueData
    {
        Platform = _settings.MediationNetwork.ToString(),
        Network = NameOf(impression.Network),
        Revenue = impression.Revenue,
        Currency = _settings.Currency,
        AdType = NameOf(impression.AdType),
        Placement = PlacementOf(impression.AdType),
        CPM = impression.Cpm,
        LTV = impression.LifetimeRevenue,
        AdUnitId = impression.UnitId,
        CreativeId = impression.CreativeId,
        PriceAccuracy = NameOf(impression.PriceAccuracy),
        ImpressionDepth = impression.Depth,
    });

    /// <summary>
    /// Banners are shown without a placement, so their kind's name stands in for one. Full-screen
    /// kinds return the text stored by their latest show call.
    /// </summary>
    private string? PlacementOf(AdKind kind)
    {
        switch (kind)
        {
            case AdKind.Banner:
                return NameOf(kind);
            case AdKind.Interstitial:
                return _placementInterstitialAd;
            case AdKind.Rewarded:
                return _placementRewardedAd;
            default:
                // A kind without a case of its own, which app-return impressions may bring, is
                // reported but still gets a placement, so its revenue record goes out.
                kind.ToEnumUnknown();
                return "unknown";
        }
    }

    /// <summary>The member's name, or its number when it has none, as the SDK's names are written everywhere.</summary>
    private static string NameOf<TEnum>(TEnum value) where TEnum : struct, Enum =>
        Enum.GetName(value) ?? value.ToString("D");
}
