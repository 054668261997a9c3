/*
 * Stands in for a real network by writing log lines in place of ads. Of the ad signals it
 * publishes just the rewarded completion, and it sends no revenue records, so impression counts do
 * not move while it is in use.
 */
using Zarvo.Infrastructure;
using Zarvo.Services.EventBus;

namespace Zarvo.Services.Mediation.FakeMediation;

/// <summary>The default network: always ready, shows nothing, and completes every rewarded ad at once.</summary>
public sealed class FakeNetwork : NetZarvo, IMediationNetwork
{
    private readonly MediationSettings _settings;
    private readonly IEventBusService? _eventBus;

    public FakeNetwork(MediationSettings settings)
    {
        _eventBus = GetService<IEventBusService>();
        _settings = settings;
        Debug("Fake Network successfully initialized", _settings.Debug);
    }

    public bool BannerAdIsReady => true;

    public bool InterstitialAdIsReady => true;

    public bool RewardedAdIsReady => true;

    public void Destroy()
    {
    }

    /// <summary>
    /// The literal true logs this line whatever the Debug setting is.
    /// </summary>
    public void ShowBannerAd() => Info("Show fake banner Ad", true);

    public void HideBannerAd() => Info("Hide fake banner Ad", true);

    public void ShowInterstitialAd(string placement) => Info("Show fake interstitial Ad", true);

    public void ShowRewardedAd(string placement)
    {
        Info("Show fake rewarded Ad", true);
        // Published before this method returns, so the caller must have stored its reward callback
        // before calling.
        _eventBus?.Invoke(AdsEvent.RewardedAdCompleted);
    }
}
