/*
 * Checks three analytics providers against recording SDKs that note each call. A provider is built
 * over an EventSource and an AnalyticsSettings, then the test raises events on the source and
 * reads what arrived at the mobile SDK, the app SDK or the log. The SDKs sit in static slots, so
 * the constructor swaps in the recorders before a provider exists and Dispose puts the earlier
 * ones back. The settings decide which events a provider passes on.
 */
using Engine.Platform;
using Sdks.Analytics;
using Zarvo.Services.Analytics;
using Zarvo.Services.Analytics.GoogleAnalytics;
using Zarvo.Services.Analytics.TenjinAnalytics;
using Zarvo.Services.Analytics.YandexAnalytics;
using Zarvo.Services.Mediation.Data;
using Zarvo.Tests.Sdks;

namespace Zarvo.Tests.Analytics;

/// <summary>The analytics service's three events, raised by the test.</summary>
internal sealed class EventSource : IEventProviders
{
    /// <summary>
    /// Raise uses a null-conditional call on all three events, so raising one that no provider has
    /// subscribed to does nothing. The tests with switched-off events depend on that.
    /// </summary>
    public event Action<string>? OnSendEvent;

    public event Action<string, string>? OnSendEventJson;

    public event Action<AdRevenueData>? OnSendAdRevenue;

    public void Raise(string name) => OnSendEvent?.Invoke(name);

    public void Raise(string name, string json) => OnSendEventJson?.Invoke(name, json);

    public void Raise(AdRevenueData data) => OnSendAdRevenue?.Invoke(data);
}

public sealed class AnalyticsProvidersTests : IDisposable
{
    private readonly ZarvoFixture _fx = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the SDK that was in the
    /// slot before the recorder replaces it.
    /// </summary>
    private readonly IMobileAnalyticsSdk _previousMobile = MobileAnalytics.Sdk;
    private readonly IAppAnalyticsSdk _previousApp = AppAnalytics.Sdk;
    private readonly RecordingMobileSdk _mobile = new();
    private readonly RecordingAppSdk _app = new();
    private readonly EventSource _source = new();

    public AnalyticsProvidersTests()
    {
        MobileAnalytics.Sdk = _mobile;
        AppAnalytics.Sdk = _app;
    }

    public void Dispose()
    {
        MobileAnalytics.Sdk = _previousMobile;
        AppAnalytics.Sdk = _previousApp;
        _fx.Dispose();
    }

    /// <summary>
    /// One flag drives the same switch for all three providers, so a test can build any of them
    /// from one call. Crash reporting exists here only for AppMetrica.
    /// </summary>
    private static AnalyticsSettings Settings(bool custom, bool revenue, bool crash = false, bool debug = false)
    {
        var settings = new AnalyticsSettings { Debug = debug };
        settings.AppMetricaSettings.CustomEvents = custom;
        settings.AppMetricaSettings.AdRevenue = revenue;
        settings.AppMetricaSettings.CrashReporting = crash;
        settings.FirebaseAnalyticsSettings.CustomEvents = custom;
        settings.FirebaseAnalyticsSettings.AdRevenue = revenue;
        settings.TenjinSettings.CustomEvents = custom;
        settings.TenjinSettings.AdRevenue = revenue;
        return settings;
    }

    private static AdRevenueData Revenue(string? adType) => new() { Revenue = 0.1, AdType = adType, Currency = "USD", Network = "Placeholder" };

    [Fact]
    public void A_provider_with_its_events_off_hears_nothing_but_still_activates_follows_pauses_and_reports_exceptions()
    {
        // Only crash reporting is on. The event and the revenue raised next must leave no trace in
        // the recorded calls, while activation and pausing do not depend on the switches.
        var provider = new AppMetricaProvider(_source, Settings(custom: false, revenue: false, crash: true));
        _source.Raise("Ev");
        _source.Raise(Revenue("Banner"));
        provider.Pause(true);
        provider.Pause(false);
        // A plain error is logged next to an exception to show that only the exception is
        // forwarded: the expected calls hold one Error entry, made of the exception's type name
        // and message.
        Log.Error("plain error");
        Log.Exception(new InvalidOperationException("boom"));
        provider.Destroy();

        Assert.Equal(["Activate", "Pause", "Resume", "Error InvalidOperationException: boom"], _mobile.Calls);
        Assert.False(_mobile.Config!.HandleFirstActivationAsUpdate);
    }

    [Fact]
    public void Without_crash_reporting_or_after_destroy_exceptions_are_not_reported()
    {
        // This provider is not destroyed and keeps listening on the shared source. It accounts for
        // the single "Event Ev" below, and having crash reporting off, it must stay quiet about
        // the exception.
        new AppMetricaProvider(_source, Settings(custom: true, revenue: true, crash: false));
        // The destroyed provider has everything on, so only Destroy can explain its silence. Both
        // providers activate on construction, hence two Activate calls; had it stayed subscribed,
        // "Event Ev" would appear twice.
        var destroyed = new AppMetricaProvider(_source, Settings(custom: true, revenue: true, crash: true));
        destroyed.Destroy();
        Log.Exception(new InvalidOperationException("boom"));
        _source.Raise("Ev");

        Assert.Equal(["Activate", "Activate", "Event Ev"], _mobile.Calls);
    }

    /// <summary>
    /// AppOpen, None and a null type all end as Banner, while Rewarded keeps its own kind. A
    /// missing ad type must therefore neither throw nor drop the revenue.
    /// </summary>
    [Theory]
    [InlineData("AppOpen", MobileAdType.Banner)]
    [InlineData("None", MobileAdType.Banner)]
    [InlineData("Rewarded", MobileAdType.Rewarded)]
    [InlineData(null, MobileAdType.Banner)]
    public void Ad_kinds_reach_the_mobile_sdk_by_name_with_banner_for_the_kinds_it_lacks(string? adType, MobileAdType expected)
    {
        new AppMetricaProvider(_source, Settings(custom: false, revenue: true));

        _source.Raise(Revenue(adType));

        Assert.Equal(expected, _mobile.Revenue!.AdType);
        Assert.Equal(0.1, _mobile.Revenue.Revenue);
    }

    [Fact]
    public void Json_members_become_typed_parameters_in_order_and_unhandled_kinds_are_skipped_with_an_error()
    {
        new FirebaseAnalyticsProvider(_source, Settings(custom: true, revenue: false));

        // The payload holds one member of each JSON kind. Big is 9000000000, above the 2147483647
        // that an int can hold, and is refused, while QuestId 7 goes through as a long.
        _source.Raise("QuestEndData",
            """{"QuestId":7,"QuestName":"Roof","Ratio":0.1,"Done":true,"Big":9000000000,"List":[1],"Inner":{"A":1},"Gone":null}""");

        var (name, parameters) = Assert.Single(_app.Events);
        Assert.Equal("QuestEndData", name);
        // Ratio passes through a float before it is widened, so the value sent is about
        // 0.10000000149 and comparing with a plain 0.1 would fail. True becomes 1, and the nested
        // object travels as its JSON text. Skipped members leave no gap in the order.
        Assert.Equal(
        [
            AppAnalyticsParameter.Of("QuestId", 7L),
            AppAnalyticsParameter.Of("QuestName", "Roof"),
            AppAnalyticsParameter.Of("Ratio", (double)0.1f),
            AppAnalyticsParameter.Of("Done", 1L),
            AppAnalyticsParameter.Of("Inner", "{\"A\":1}"),
        ], parameters);
        // One error for each skipped member, in payload order: the large number shows its value,
        // the list its type name, and the null an empty text.
        Assert.Equal(
        [
            "Unknown type '9000000000' in enum 'Object'",
            "Unknown type 'System.Collections.Generic.List`1[System.Object]' in enum 'Object'",
            "Unknown type '' in enum 'Object'",
        ], _fx.Sink.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_payload_that_passes_the_shape_test_but_does_not_parse_is_logged_and_sent_without_parameters()
    {
        new FirebaseAnalyticsProvider(_source, Settings(custom: true, revenue: false));

        // The text begins and ends with braces but is not JSON. The event must still go out under
        // its name, with zero parameters and exactly one error.
        _source.Raise("Broken", "{not json}");

        Assert.Equal(("Broken", 0), (_app.Events[0].Name, _app.Events[0].Parameters.Length));
        Assert.Single(_fx.Sink.Messages(LogLevel.Error));
    }

    [Fact]
    public void Ad_revenue_becomes_an_ad_impression_event_with_nine_parameters_even_when_texts_are_absent()
    {
        new FirebaseAnalyticsProvider(_source, Settings(custom: false, revenue: true));

        // The text members are left unset on purpose. All nine parameter names must still appear,
        // in the order listed below.
        _source.Raise(new AdRevenueData { Revenue = 0.1, CPM = 2.5, LTV = 1e-3 });

        var (name, parameters) = Assert.Single(_app.Events);
        Assert.Equal("ad_impression", name);
        Assert.Equal(["value", "currency", "ad_platform", "ad_source", "ad_format", "ad_unit_name", "placement", "cpm", "ltv"],
            parameters.Select(p => p.Name));
        // Revenue and LTV are expected at float precision widened to double. 2.5 is exact in both
        // widths, so the CPM entry reads the same either way.
        Assert.Equal([(double)0.1f, 2.5, (double)1e-3f],
            parameters.Where(p => p.Kind == AppAnalyticsParameterKind.Floating).Select(p => p.Floating));
    }

    /// <summary>
    /// Three raises follow, one for each event kind, so debugging gives three identical lines and
    /// no debugging gives none. Construction itself must not log in either case.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 3)]
    public void The_attribution_stub_only_says_it_is_unsupported_and_only_when_debugging(bool debug, int lines)
    {
        new TenjinProvider(_source, Settings(custom: true, revenue: true, debug: debug));

        _source.Raise("Ev");
        _source.Raise("Ev", "{\"A\":1}");
        _source.Raise(Revenue("Banner"));

        Assert.Equal(Enumerable.Repeat("'" + Application.Platform + "' is not supported in 'TenjinProvider'", lines), _fx.Lines);
    }
}
