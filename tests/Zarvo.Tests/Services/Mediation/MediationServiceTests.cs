/*
 * Drives the mediation service through a scripted ad SDK and records what reaches the caller and
 * the event bus. The constructor installs the scripted manager, Start boots the services with the
 * given settings JSON and subscribes to revenue and banner counts, and the test then raises SDK
 * callbacks by hand. Callbacks and bus events land in _calls in the order they happen, so one list
 * proves both content and order. Settings with "MediationNetwork": 1 use the scripted SDK; the one
 * test without it gets the fake network.
 */
using Engine.Platform;
using Sdks.Ads;
using Zarvo.Services.EventBus;
using Zarvo.Services.Mediation;
using Zarvo.Services.Mediation.Data;
using Zarvo.Tests.Analytics;
using Zarvo.Tests.Sdks;

namespace Zarvo.Tests.Mediation;

public sealed class MediationServiceTests : IDisposable
{
    private readonly AdsBoot _boot = new();
    private readonly ScriptedAdManager _sdk = new();
    private readonly List<string> _calls = new();
    private IMediationService _mediation = null!;
    private IEventBusService _bus = null!;

    /// <summary>
    /// The builder is static and is set before Start boots the services, so that the boot gets this
    /// test's _sdk.
    /// </summary>
    public MediationServiceTests() => AdMediation.Builder = () => _sdk;

    public void Dispose() => _boot.Dispose();

    /// <summary>
    /// Boots with the given settings and subscribes the recorders after the services are up, so
    /// they come behind the services' own subscribers. Preferences a test wants to seed must be
    /// written before this call.
    /// </summary>
    private void Start(string mediation)
    {
        _boot.Start(mediation: mediation);
        _mediation = _boot.Get<IMediationService>();
        _bus = _boot.Get<IEventBusService>();
        _bus.Subscribe<AdRevenueData>(r => _calls.Add("revenue " + r.AdType + " " + r.Placement));
        _bus.Subscribe<BannerAdData>(d => _calls.Add("banner count " + d.Count));
        // Drops the start-up lines, so later checks of the log can compare it as a whole.
        _boot.Fx.Sink.Clear();
    }

    private IEnumerable<string> Errors => _boot.Fx.Sink.Messages(LogLevel.Error);

    [Fact]
    public void The_fake_network_completes_a_rewarded_ad_at_once_without_calling_closed_and_counts_nothing()
    {
        Start("""{ "Debug": true, "SendRewardedAdCount": true }""");

        // The placement is null, which leaves only the suffix in the logged source: "_Rewarded".
        _mediation.ShowRewardedAd(() => _calls.Add("completed"), () => _calls.Add("closed"), null);

        Assert.Equal(["completed"], _calls);
        Assert.Equal(["Show rewarded Ad, source '_Rewarded'", "Show fake rewarded Ad", "Rewarded Ad completed"], _boot.Fx.Lines);
        // Sending the rewarded count is switched on, yet it stays 0, because the fake network
        // completes the ad without an impression. The keys must exist all the same, since reading
        // an absent one from the dictionary would fail.
        Assert.Equal(0, _boot.Preferences.Values["MediationSettings_rewardedAdCount"]);
        Assert.Equal(0, _boot.Preferences.Values["MediationSettings_bannerAdCount"]);
        Assert.Equal(0, _boot.Preferences.Values["MediationSettings_interstitialAdCount"]);
    }

    [Fact]
    public void A_rewarded_ad_closed_without_its_reward_calls_closed_and_a_completed_one_only_completed()
    {
        Start("""{ "Debug": true, "MediationNetwork": 1 }""");
        _mediation.ShowRewardedAd(() => _calls.Add("completed"), () => _calls.Add("closed"), "shop");
        // Closing without a prior completion means no reward, so the "closed" callback runs.
        _sdk.RewardedClosed();
        _mediation.ShowRewardedAd(() => _calls.Add("completed"), () => _calls.Add("closed"), "shop");
        _sdk.RewardedCompleted();
        // The SDK also reports the closing of a completed ad. It is logged, but "closed" must not
        // be called, or a rewarded user would get both outcomes.
        _sdk.RewardedClosed();

        Assert.Equal(["closed", "completed"], _calls);
        Assert.Equal(
        [
            "Show rewarded Ad, source 'shop_Rewarded'", "The user has not earned the reward", "Rewarded Ad closed",
            "Show rewarded Ad, source 'shop_Rewarded'", "Rewarded Ad completed", "Rewarded Ad closed",
        ], _boot.Fx.Lines);
    }

    [Fact]
    public void A_refused_interstitial_request_keeps_the_previous_callback()
    {
        Start("""{ "MediationNetwork": 1 }""");
        _mediation.ShowInterstitialAd(() => _calls.Add("first"), "menu");
        _sdk.InterstitialReady = false;
        // The ad is not ready, so this request is turned down with an error before its callback is
        // stored. The close that follows belongs to the ad already shown and calls "first";
        // "second" is dropped.
        _mediation.ShowInterstitialAd(() => _calls.Add("second"), "menu");
        _sdk.InterstitialClosed();

        Assert.Equal(["first"], _calls);
        Assert.Equal(["Interstitial Ad are not ready"], Errors);
        Assert.Equal([AdKind.Interstitial], _sdk.Shown);
    }

    [Fact]
    public void Counted_impressions_are_saved_then_published_and_other_kinds_only_write_an_error()
    {
        // Seeded before the boot, which reads the saved count: 4 plus one banner impression gives
        // 5, both published and stored.
        _boot.Preferences.SaveInt("MediationSettings_bannerAdCount", 4);
        Start("""{ "MediationNetwork": 1, "SendBannerAdCount": true }""");

        _sdk.View.Impression();
        _sdk.InterstitialImpression();
        // An app-return ad fits neither enum named in the errors below, so it writes two errors
        // and its revenue goes out with the placement "unknown".
        _sdk.AppReturnImpression();

        // The test's own revenue subscriber comes after the service's, so each count is seen before its revenue here.
        Assert.Equal(["banner count 5", "revenue Banner Banner", "revenue Interstitial ", "revenue AppOpen unknown"], _calls);
        Assert.Equal(5, _boot.Preferences.Values["MediationSettings_bannerAdCount"]);
        // Only the banner count is switched on, so the interstitial impression publishes revenue
        // and leaves its own count at 0.
        Assert.Equal(0, _boot.Preferences.Values["MediationSettings_interstitialAdCount"]);
        Assert.Equal(["Unknown type 'AppOpen' in enum 'AdKind'", "Unknown type 'AppOpen' in enum 'MediationAdType'"], Errors);
    }

    [Fact]
    public void An_impression_carries_the_last_requested_placement_with_its_suffix()
    {
        Start("""{ "MediationNetwork": 1 }""");
        _mediation.ShowInterstitialAd(null, "menu");
        _sdk.InterstitialImpression();
        // The placement stays set after an impression, so a second one without a new request
        // carries "menu_Interstitial" again.
        _sdk.InterstitialImpression();

        Assert.Equal(["revenue Interstitial menu_Interstitial", "revenue Interstitial menu_Interstitial"], _calls);
    }

    [Theory]
    [InlineData(false, new[] { "Banner Ad error, enable 'Debug'" })]
    [InlineData(true, new[] { "Banner Ad error, enable 'Debug'", "Banner failed to load an Ad 'View Banner' with error 'no fill'" })]
    public void A_failed_banner_says_so_and_gives_its_detail_only_when_debugging(bool debug, string[] errors)
    {
        // Lowercased because a bool prints as "True" or "False", which JSON does not accept.
        Start("{ \"MediationNetwork\": 1, \"Debug\": " + debug.ToString().ToLowerInvariant() + " }");

        _sdk.View.Fail("no fill");

        Assert.Equal(errors, Errors);
    }

    /// <summary>
    /// The load signal comes once in both cases; ShowAfterLoad decides only whether the banner is
    /// active by then. Showing and hiding by hand must work after either start.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_banner_shows_itself_at_load_only_with_show_after_load(bool showAfterLoad, bool activeAfterLoad)
    {
        Start("{ \"MediationNetwork\": 1, \"ShowAfterLoad\": " + showAfterLoad.ToString().ToLowerInvariant() + " }");
        var loaded = 0;
        _mediation.OnBannerAdLoaded += () => loaded++;

        _sdk.View.Load();
        Assert.Equal((1, activeAfterLoad), (loaded, _sdk.View.IsActive));
        _mediation.ShowBannerAd();
        Assert.True(_sdk.View.IsActive);
        _mediation.HideBannerAd();
        Assert.False(_sdk.View.IsActive);
    }

    [Fact]
    public void Banner_size_and_position_reach_the_sdk_by_name_not_number()
    {
        // The settings and the SDK have enums of their own, and a plain cast would be right only
        // while both were numbered alike. The view must therefore receive the expected SDK
        // members.
        Start("""{ "MediationNetwork": 1, "BannerType": 5, "BannerPosition": 1 }""");

        Assert.Equal((AdSize.MediumRectangle, AdPosition.TopCenter), (_sdk.View.Size, _sdk.View.Position));
    }

    [Fact]
    public void Sdk_callbacks_become_signals_and_clicks_only_debug_lines()
    {
        Start("""{ "MediationNetwork": 1, "Debug": true }""");
        var opened = new List<bool>();
        // Collects the flag passed with the signal. Over the whole run of callbacks it must arrive
        // twice, first true and then false.
        _mediation.OnInterstitialAdLoaded += opened.Add;

        _sdk.RaiseAllButImpressions();
        _sdk.View.Click();
        // None is an event the service has no case for, so it must end in the "Unknown type" line
        // and nothing else.
        _bus.Invoke(AdsEvent.None);

        Assert.Equal([true, false], opened);
        Assert.Equal(
        [
            "Interstitial Ad loaded", "Interstitial Ad opened", "Interstitial Ad error, enable 'Debug'",
            "Interstitial Ad failed to open full screen content 'busy'", "Interstitial Ad was clicked",
            "Rewarded Ad loaded", "Rewarded Ad error, enable 'Debug'", "Rewarded failed to load an Ad with error 'no fill'",
            "Rewarded Ad opened", "Rewarded Ad error, enable 'Debug'", "Rewarded Ad failed to open full screen content 'busy'",
            "Rewarded Ad was clicked", "Banner Ad was clicked", "Unknown type 'None' in enum 'AdsEvent'",
        ], _boot.Fx.Lines);
    }

    [Fact]
    public void After_destroy_the_sdk_callbacks_reach_nobody()
    {
        Start("""{ "MediationNetwork": 1, "SendBannerAdCount": true }""");

        // Shutting the world down destroys the service while the test still holds the SDK object.
        // Banner counting is switched on, so an impression that still got through would leave a
        // count and a revenue entry in _calls.
        _boot.World!.Shutdown();
        _sdk.View.Impression();

        Assert.Empty(_calls);
    }
}
