using Engine.Platform;
using Sdks.Analytics;

namespace Zarvo.Tests.Analytics;

public sealed class AdImpressionJourneyTests : IDisposable
{
    private const string BothProvidersHearEverything = """
        {
          "AppMetricaSettings": { "Register": true, "CustomEvents": true, "AdRevenue": true, "ApiKey": "secret-key-123" },
          "FirebaseAnalyticsSettings": { "Register": true, "CustomEvents": true, "AdRevenue": true }
        }
        """;

    /// <summary>
    /// ShowAfterLoad brings the banner up without a call from the test, and SendBannerAdCount adds
    /// the count event to the revenue event.
    /// </summary>
    private const string AdapterShowsAndCountsBanners =
        """{ "MediationNetwork": 1, "ShowAfterLoad": true, "SendBannerAdCount": true }""";

    private readonly AdsBoot _boot = new();

    public void Dispose() => _boot.Dispose();

    [Fact]
    public void A_banner_impression_reaches_both_analytics_stand_ins_as_revenue_before_its_saved_count()
    {
        _boot.Start(BothProvidersHearEverything, AdapterShowsAndCountsBanners);
        _boot.Step(3);

        Assert.Equal(1, _boot.Preferences.Values["MediationSettings_bannerAdCount"]);
        // Activation is written at startup and isn't part of the impression's path, so it is left
        // out of the order check.
        var journal = _boot.Journal().Where(l => l.Event != "activate").ToList();
        Assert.Equal(
        [
            (MobileAnalyticsStandIn.SdkName, "ad_revenue"),
            (AppAnalyticsStandIn.SdkName, "ad_impression"),
            (MobileAnalyticsStandIn.SdkName, "BannerAdData"),
            (AppAnalyticsStandIn.SdkName, "BannerAdData"),
        ], journal.Select(l => (l.Sdk, l.Event)));
        Assert.Contains("\"AdType\":\"Banner\"", journal[0].Data);
        Assert.Contains("\"AdPlacementName\":\"Banner\"", journal[0].Data);
        Assert.Contains("\"ad_platform\":\"CAS\",\"ad_source\":\"Placeholder\",\"ad_format\":\"Banner\"", journal[1].Data);
        // The mobile SDK takes event data as ready-made JSON text, so the journal holds it as an
        // escaped string. The app SDK gets typed parameters, which are written as an object.
        Assert.Equal("\"{\\\"Count\\\":1}\"", journal[2].Data);
        Assert.Equal("{\"Count\":1}", journal[3].Data);
        Assert.Empty(_boot.Fx.Sink.Messages(LogLevel.Error));
    }

    [Fact]
    public void The_activation_key_is_neither_logged_nor_journaled()
    {
        // Debug is on so that the services log their progress too, which makes the search for the
        // key cover more output.
        _boot.Start(BothProvidersHearEverything, AdapterShowsAndCountsBanners, debug: true);
        _boot.Step(3);

        Assert.DoesNotContain(_boot.Fx.Lines, l => l.Contains("secret-key-123"));
        Assert.DoesNotContain("secret-key-123", File.ReadAllText(_boot.JournalPath));
    }

    [Fact]
    public void The_shipped_settings_use_the_fake_network_and_report_custom_events_to_the_mobile_stand_in_only()
    {
        _boot.Start();
        var mediation = _boot.Get<Zarvo.Services.Mediation.IMediationService>();
        var analytics = _boot.Get<Zarvo.Services.Analytics.IAnalyticsService>();

        mediation.ShowBannerAd();
        analytics.SendEvent("LevelStarted");
        _boot.Step(3);

        Assert.Contains("Show fake banner Ad", _boot.Fx.Sink.Messages(LogLevel.Info));
        Assert.Equal([(MobileAnalyticsStandIn.SdkName, "activate"), (MobileAnalyticsStandIn.SdkName, "LevelStarted")],
            _boot.Journal().Select(l => (l.Sdk, l.Event)));
        // The fake banner was shown, yet it isn't counted as an impression, so the saved count
        // stays 0.
        Assert.Equal(0, _boot.Preferences.Values["MediationSettings_bannerAdCount"]);
    }
}
