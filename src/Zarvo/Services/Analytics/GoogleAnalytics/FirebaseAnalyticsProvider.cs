using System.Text.Json;
using Sdks.Analytics;
using Zarvo.Extensions;
using Zarvo.Services.Mediation.Data;

namespace Zarvo.Services.Analytics.GoogleAnalytics;

/// <summary>Forwards events to the app analytics SDK, turning JSON payloads into typed parameters, and ad revenue
/// into its ad-impression event.</summary>
public sealed class FirebaseAnalyticsProvider : AnalyticsProviderBase
{
    private readonly bool _debug;
    private readonly IAppAnalyticsSdk _sdk;

    public FirebaseAnalyticsProvider(IEventProviders eventProviders, AnalyticsSettings settings)
        : base(eventProviders, settings.FirebaseAnalyticsSettings)
    {
        _debug = settings.Debug;
        _sdk = AppAnalytics.Sdk;
        Debug("Firebase Analytics successfully initialized", _debug);
    }

    protected override void HandleSendEvent(string name) => _sdk.LogEvent(name);

    protected override void HandleSendEventJson(string name, string json)
    {
        var parameters = new List<AppAnalyticsParameter>();
        try
        {
            foreach (var (member, value) in JsonMembers.Read(json))
                if (ToParameter(member, value) is { } parameter)
                    parameters.Add(parameter);
                else
                    value.ToEnumUnknown();
        }
        catch (JsonException e)
        {
            // The service tests only the payload's shape; a payload that still does not parse must not reach
            // the caller as an exception, and the event itself is still worth counting.
            Error("Json '" + json + "' of event '" + name + "' cannot be read: " + e.Message, true);
            parameters.Clear();
        }
        _sdk.LogEvent(name, parameters);
    }

    protected override void HandleSendAdRevenue(AdRevenueData data) => _sdk.LogEvent("ad_impression",
    [
        AppAnalyticsParameter.Of("value", (double)(float)data.Revenue),
        AppAnalyticsParameter.Of("currency", data.Currency),
        AppAnalyticsParameter.Of("ad_platform", data.Platform),
        AppAnalyticsParameter.Of("ad_source", data.Network),
        AppAnalyticsParameter.Of("ad_format", data.AdType),
        AppAnalyticsParameter.Of("ad_unit_name", data.AdUnitId),
        AppAnalyticsParameter.Of("placement", data.Placement),
        AppAnalyticsParameter.Of("cpm", (double)(float)data.CPM),
        AppAnalyticsParameter.Of("ltv", (double)(float)data.LTV),
    ]);

    /// <summary>The parameter for one payload member, or null for a kind the SDK has no parameter for.</summary>
    private static AppAnalyticsParameter? ToParameter(string name, object? value) => value switch
    {
        string text => AppAnalyticsParameter.Of(name, text),
        int integer => AppAnalyticsParameter.Of(name, (long)integer),
        float single => AppAnalyticsParameter.Of(name, (double)single),
        // The SDK's parameters are single precision at heart; narrowing here gives the same value everywhere.
        double number => AppAnalyticsParameter.Of(name, (double)(float)number),
        bool flag => AppAnalyticsParameter.Of(name, flag ? 1L : 0L),
        Dictionary<string, object?> map => AppAnalyticsParameter.Of(name, map.ToJson()),
        _ => null,
    };
}
