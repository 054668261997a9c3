namespace Sdks.Ads;

/// <summary>A banner that loads a placeholder ad and counts an impression each time it comes on screen.</summary>
/// <remarks>Nothing is drawn here: <see cref="IsVisible"/> and <see cref="Position"/> are what a desktop draws from.</remarks>
public sealed class PlaceholderBannerView : IAdBannerView
{
    private readonly PlaceholderAdManager _manager;
    private bool _impressionShown;

    internal PlaceholderBannerView(PlaceholderAdManager manager, AdSize size)
    {
        _manager = manager;
        Size = size;
        MainThreadDispatch.Post(Load);
    }

    public AdSize Size { get; }

    public AdPosition Position { get; private set; } = AdPosition.TopCenter;

    public bool IsReady { get; private set; }

    public bool IsActive { get; private set; }

    /// <summary>Active with a loaded ad: a placeholder banner is on screen.</summary>
    public bool IsVisible => IsActive && IsReady;

    public event Action<IAdBannerView>? OnLoaded;

    public event Action<IAdBannerView, AdError>? OnFailed;

    public event Action<IAdBannerView>? OnClicked;

    public event Action<IAdBannerView, AdMetadata>? OnImpression;

    public void SetPosition(AdPosition position) => Position = position;

    public void SetActive(bool active)
    {
        if (active == IsActive)
            return;
        IsActive = active;
        if (!active)
            _impressionShown = false;
        else if (IsReady)
            MainThreadDispatch.Post(CountImpression);
    }

    /// <summary>What a desktop calls when the player clicks the drawn placeholder.</summary>
    public void Click()
    {
        if (IsVisible)
            OnClicked?.Invoke(this);
    }

    /// <summary>Reports a load failure; the placeholder itself never fails, but an embedder without a display may say so.</summary>
    public void Fail(string message) => OnFailed?.Invoke(this, new AdError(message));

    public override string ToString() => "PlaceholderBannerView " + Size;

    private void Load()
    {
        IsReady = true;
        OnLoaded?.Invoke(this);
        // A banner made active before its ad arrived comes on screen now.
        if (IsActive)
            CountImpression();
    }

    private void CountImpression()
    {
        if (!IsVisible || _impressionShown)
            return;
        _impressionShown = true;
        OnImpression?.Invoke(this, _manager.Impression(AdKind.Banner));
    }
}
