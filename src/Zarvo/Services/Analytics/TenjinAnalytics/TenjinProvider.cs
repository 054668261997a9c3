using Engine.Platform;
using Zarvo.Services.Mediation.Data;

namespace Zarvo.Services.Analytics.TenjinAnalytics;

/// <summary>The attribution provider, which this platform lacks: every event only says so.</summary>
public sealed class TenjinProvider : AnalyticsProviderBase
{
    private readonly TenjinProviderSettings _settings;
    private readonly bool _debug;

    public TenjinProvider(IEventProviders eventProviders, AnalyticsSettings settings)
        : base(eventProviders, settings.TenjinSettings)
    {
        _settings = settings.TenjinSettings;
        _debug = settings.Debug;
    }

    /// <summary>The settings it was given; its store keys are never read here.</summary>
    public TenjinProviderSettings Settings => _settings;

    protected override void HandleSendEvent(string name) => NotSupported();

    protected override void HandleSendEventJson(string name, string json) => NotSupported();

    protected override void HandleSendAdRevenue(AdRevenueData data) => NotSupported();

    private void NotSupported() =>
        Debug("'" + Application.Platform + "' is not supported in '" + nameof(TenjinProvider) + "'", _debug);
}
