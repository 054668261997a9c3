using Zarvo.Infrastructure;
using Zarvo.Services.Mediation.Data;

namespace Zarvo.Services.Analytics;

/// <summary>Attaches a provider's handlers to the analytics service's events as its settings ask, and detaches them.</summary>
/// <remarks>Attachment comes first in construction, so a provider hears every event sent once it exists.</remarks>
public abstract class AnalyticsProviderBase : NetZarvo, IAnalyticsProvider
{
    private readonly IEventProviders _eventProviders;
    private readonly IAnalyticsProviderSettings _settings;

    protected AnalyticsProviderBase(IEventProviders eventProviders, IAnalyticsProviderSettings settings)
    {
        _eventProviders = eventProviders;
        _settings = settings;
        if (_settings.CustomEvents)
        {
            _eventProviders.OnSendEvent += HandleSendEvent;
            _eventProviders.OnSendEventJson += HandleSendEventJson;
        }
        if (_settings.AdRevenue)
            _eventProviders.OnSendAdRevenue += HandleSendAdRevenue;
    }

    public virtual void Pause(bool isPause)
    {
    }

    public virtual void Destroy()
    {
        if (_settings.CustomEvents)
        {
            _eventProviders.OnSendEvent -= HandleSendEvent;
            _eventProviders.OnSendEventJson -= HandleSendEventJson;
        }
        if (_settings.AdRevenue)
            _eventProviders.OnSendAdRevenue -= HandleSendAdRevenue;
    }

    protected abstract void HandleSendEvent(string name);

    protected abstract void HandleSendEventJson(string name, string json);

    protected abstract void HandleSendAdRevenue(AdRevenueData data);
}
