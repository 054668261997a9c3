namespace Sdks.Ads;

/// <summary>The ad-mediation SDK's banner: position, readiness, visibility and its callbacks.</summary>
public interface IAdBannerView
{
    AdSize Size { get; }

    AdPosition Position { get; }

    bool IsReady { get; }

    /// <summary>Whether the banner is active, that is, on screen once it has an ad.</summary>
    bool IsActive { get; }

    void SetPosition(AdPosition position);

    void SetActive(bool active);

    event Action<IAdBannerView>? OnLoaded;

    event Action<IAdBannerView, AdError>? OnFailed;

    event Action<IAdBannerView>? OnClicked;

    event Action<IAdBannerView, AdMetadata>? OnImpression;
}
