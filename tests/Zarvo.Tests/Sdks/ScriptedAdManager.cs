/*
 * Plays the ad SDK for tests of the code that listens to it. Showing an ad through the manager
 * only records the request; nothing is called back until the test raises an event itself, so the
 * test decides the order of callbacks. Readiness is likewise a plain value the test sets. Banners
 * go through a separate view object that the manager hands out and keeps in View, and the view
 * raises its own events. Events with no subscriber are skipped.
 */
using Sdks.Ads;

namespace Zarvo.Tests.Sdks;

/// <summary>An ad-mediation manager whose callbacks the test raises by hand, with readiness the test sets.</summary>
public sealed class ScriptedAdManager : IAdMediationManager
{
    public ScriptedBannerView View { get; private set; } = new(AdSize.Banner);

    public bool InterstitialReady { get; set; } = true;

    public bool RewardedReady { get; set; } = true;

    public List<AdKind> Shown { get; } = new();

    public event Action? OnInterstitialAdLoaded;
    public event Action<AdError>? OnInterstitialAdFailedToLoad;
    public event Action? OnInterstitialAdShown;
    public event Action<string>? OnInterstitialAdFailedToShow;
    public event Action? OnInterstitialAdClicked;
    public event Action? OnInterstitialAdClosed;
    public event Action<AdMetadata>? OnInterstitialAdImpression;
    public event Action? OnRewardedAdCompleted;
    public event Action? OnRewardedAdLoaded;
    public event Action<AdError>? OnRewardedAdFailedToLoad;
    public event Action? OnRewardedAdShown;
    public event Action<string>? OnRewardedAdFailedToShow;
    public event Action? OnRewardedAdClicked;
    public event Action? OnRewardedAdClosed;
    public event Action<AdMetadata>? OnRewardedAdImpression;
    public event Action<AdMetadata>? OnAppReturnAdImpression;

    public IAdBannerView GetAdView(AdSize size)
    {
        // Asking again for the same size returns the same view with its subscribers. Another size
        // replaces it, and handlers attached to the old view don't move over, so a test should
        // read View after the code under test has asked for its size.
        if (View.Size != size)
            View = new ScriptedBannerView(size);
        return View;
    }

    /// <summary>
    /// Only interstitial and rewarded ads can be ready; every other kind, such as Banner or
    /// AppOpen, gives false whatever the two flags say.
    /// </summary>
    public bool IsReadyAd(AdKind kind) => kind == AdKind.Interstitial ? InterstitialReady : kind == AdKind.Rewarded && RewardedReady;

    /// <summary>
    /// Readiness isn't checked, so a request made while the ad isn't ready is recorded too.
    /// Repeated requests are kept in order.
    /// </summary>
    public void ShowAd(AdKind kind) => Shown.Add(kind);

    /// <summary>
    /// Shared by the manager and the banner view, so impressions differ only in their ad kind and
    /// tests can expect the same figures for each.
    /// </summary>
    public static AdMetadata Impression(AdKind kind) =>
        new(AdNetwork.Placeholder, 0.25, kind, 1.5, 3.0, "unit", "creative", PriceAccuracy.Bid, 2);

    public void InterstitialImpression() => OnInterstitialAdImpression?.Invoke(Impression(AdKind.Interstitial));

    public void RewardedImpression() => OnRewardedAdImpression?.Invoke(Impression(AdKind.Rewarded));

    public void AppReturnImpression() => OnAppReturnAdImpression?.Invoke(Impression(AdKind.AppOpen));

    public void InterstitialFailedToLoad(string message) => OnInterstitialAdFailedToLoad?.Invoke(new AdError(message));

    public void RewardedClosed() => OnRewardedAdClosed?.Invoke();

    public void RewardedCompleted() => OnRewardedAdCompleted?.Invoke();

    public void InterstitialClosed() => OnInterstitialAdClosed?.Invoke();

    /// <summary>
    /// Raises nine events in a fixed order. Besides impressions it leaves out the interstitial load
    /// failure, both closed events and the reward completion, which have their own methods because
    /// listeners may act on them.
    /// </summary>
    public void RaiseAllButImpressions()
    {
        OnInterstitialAdLoaded?.Invoke();
        OnInterstitialAdShown?.Invoke();
        OnInterstitialAdFailedToShow?.Invoke("busy");
        OnInterstitialAdClicked?.Invoke();
        OnRewardedAdLoaded?.Invoke();
        OnRewardedAdFailedToLoad?.Invoke(new AdError("no fill"));
        OnRewardedAdShown?.Invoke();
        OnRewardedAdFailedToShow?.Invoke("busy");
        OnRewardedAdClicked?.Invoke();
    }
}

/// <summary>A banner view whose load, failure and impression the test raises by hand.</summary>
public sealed class ScriptedBannerView(AdSize size) : IAdBannerView
{
    public AdSize Size { get; } = size;

    public AdPosition Position { get; private set; } = AdPosition.Undefined;

    public bool IsReady { get; set; }

    public bool IsActive { get; private set; }

    public event Action<IAdBannerView>? OnLoaded;
    public event Action<IAdBannerView, AdError>? OnFailed;
    public event Action<IAdBannerView>? OnClicked;
    public event Action<IAdBannerView, AdMetadata>? OnImpression;

    public void SetPosition(AdPosition position) => Position = position;

    public void SetActive(bool active) => IsActive = active;

    /// <summary>
    /// IsReady is set first, so a handler of OnLoaded that checks it already sees true.
    /// </summary>
    public void Load()
    {
        IsReady = true;
        OnLoaded?.Invoke(this);
    }

    /// <summary>
    /// IsReady keeps its value, so a test that needs an unready view after a failure must set it
    /// itself.
    /// </summary>
    public void Fail(string message) => OnFailed?.Invoke(this, new AdError(message));

    public void Click() => OnClicked?.Invoke(this);

    public void Impression() => OnImpression?.Invoke(this, ScriptedAdManager.Impression(AdKind.Banner));

    public override string ToString() => "View " + Size;
}
