/*
 * Answers each network operation with one debug line naming the current platform, written only
 * under the settings' Debug flag, and publishes nothing on the bus.
 */
using Engine.Platform;
using Zarvo.Infrastructure;

namespace Zarvo.Services.Mediation.WebMediation;

/// <summary>The network of a web build, where no ads are served: every operation says it is not supported.</summary>
public sealed class WebNetwork : NetZarvo, IMediationNetwork
{
    private readonly MediationSettings _settings;

    public WebNetwork(MediationSettings settings) => _settings = settings;

    /// <summary>
    /// Nothing in this class sets the three readiness flags, so they stay false unless a holder of
    /// the instance changes them, and a caller that checks readiness first does not get as far as
    /// showing.
    /// </summary>
    public bool BannerAdIsReady { get; set; }

    public bool InterstitialAdIsReady { get; set; }

    public bool RewardedAdIsReady { get; set; }

    public void Destroy() => NotSupported();

    public void ShowBannerAd() => NotSupported();

    public void HideBannerAd() => NotSupported();

    public void ShowInterstitialAd(string placement) => NotSupported();

    public void ShowRewardedAd(string placement) => NotSupported();

    private void NotSupported() =>
        Debug("'" + Application.Platform + "' is not supported in '" + nameof(WebNetwork) + "'", _settings.Debug);
}
