namespace Sdks.Ads;

/// <summary>The ad-mediation SDK's local stand-in: plain placeholder ads that load, show, complete and close at once.</summary>
/// <remarks>
/// It never uses the network and earns nothing, so every impression reports a revenue of zero. Loads and
/// the callbacks of a show are queued to the main thread, as the game expects of any SDK callback; a
/// full-screen ad is loaded again after it has closed, as a mediation SDK does on its own.
/// </remarks>
public sealed class PlaceholderAdManager : IAdMediationManager
{
    private readonly Dictionary<AdSize, PlaceholderBannerView> _views = new();
    private bool _interstitialReady;
    private bool _rewardedReady;
    private int _depth;

    public PlaceholderAdManager()
    {
        MainThreadDispatch.Post(() => Load(AdKind.Interstitial));
        MainThreadDispatch.Post(() => Load(AdKind.Rewarded));
    }

    /// <summary>Whether a full-screen placeholder is on screen; nothing is drawn, so it closes within the frame.</summary>
    public AdKind? Showing { get; private set; }

    public event Action? OnInterstitialAdLoaded;

    // A placeholder always loads; the event is part of the contract.
#pragma warning disable CS0067
    public event Action<AdError>? OnInterstitialAdFailedToLoad;
#pragma warning restore CS0067

    public event Action? OnInterstitialAdShown;

    public event Action<string>? OnInterstitialAdFailedToShow;

    public event Action? OnInterstitialAdClicked;

    public event Action? OnInterstitialAdClosed;

    public event Action<AdMetadata>? OnInterstitialAdImpression;

    public event Action? OnRewardedAdCompleted;

    public event Action? OnRewardedAdLoaded;

#pragma warning disable CS0067
    public event Action<AdError>? OnRewardedAdFailedToLoad;
#pragma warning restore CS0067

    public event Action? OnRewardedAdShown;

    public event Action<string>? OnRewardedAdFailedToShow;

    public event Action? OnRewardedAdClicked;

    public event Action? OnRewardedAdClosed;

    public event Action<AdMetadata>? OnRewardedAdImpression;

    // Placeholders never come back to an app-open screen; the event is part of the contract.
#pragma warning disable CS0067
    public event Action<AdMetadata>? OnAppReturnAdImpression;
#pragma warning restore CS0067

    public IAdBannerView GetAdView(AdSize size)
    {
        if (!_views.TryGetValue(size, out var view))
            _views.Add(size, view = new PlaceholderBannerView(this, size));
        return view;
    }

    public bool IsReadyAd(AdKind kind) => kind switch
    {
        AdKind.Interstitial => _interstitialReady,
        AdKind.Rewarded => _rewardedReady,
        _ => false,
    };

    public void ShowAd(AdKind kind)
    {
        switch (kind)
        {
            case AdKind.Interstitial when _interstitialReady:
                _interstitialReady = false;
                MainThreadDispatch.Post(ShowInterstitial);
                break;
            case AdKind.Interstitial:
                MainThreadDispatch.Post(() => OnInterstitialAdFailedToShow?.Invoke("No placeholder ad loaded"));
                break;
            case AdKind.Rewarded when _rewardedReady:
                _rewardedReady = false;
                MainThreadDispatch.Post(ShowRewarded);
                break;
            case AdKind.Rewarded:
                MainThreadDispatch.Post(() => OnRewardedAdFailedToShow?.Invoke("No placeholder ad loaded"));
                break;
        }
    }

    /// <summary>What a desktop calls when the player clicks a drawn full-screen placeholder.</summary>
    public void Click()
    {
        if (Showing == AdKind.Interstitial)
            OnInterstitialAdClicked?.Invoke();
        else if (Showing == AdKind.Rewarded)
            OnRewardedAdClicked?.Invoke();
    }

    internal AdMetadata Impression(AdKind kind) =>
        new(AdNetwork.Placeholder, 0, kind, 0, 0, "placeholder-" + kind, "placeholder", PriceAccuracy.Undisclosed, ++_depth);

    private void ShowInterstitial()
    {
        Showing = AdKind.Interstitial;
        OnInterstitialAdShown?.Invoke();
        OnInterstitialAdImpression?.Invoke(Impression(AdKind.Interstitial));
        Showing = null;
        OnInterstitialAdClosed?.Invoke();
        MainThreadDispatch.Post(() => Load(AdKind.Interstitial));
    }

    private void ShowRewarded()
    {
        Showing = AdKind.Rewarded;
        OnRewardedAdShown?.Invoke();
        OnRewardedAdImpression?.Invoke(Impression(AdKind.Rewarded));
        OnRewardedAdCompleted?.Invoke();
        Showing = null;
        OnRewardedAdClosed?.Invoke();
        MainThreadDispatch.Post(() => Load(AdKind.Rewarded));
    }

    private void Load(AdKind kind)
    {
        if (kind == AdKind.Interstitial)
        {
            _interstitialReady = true;
            OnInterstitialAdLoaded?.Invoke();
        }
        else
        {
            _rewardedReady = true;
            OnRewardedAdLoaded?.Invoke();
        }
    }
}
