using Zarvo.Services.Mediation.Data;

namespace Zarvo.Services.Analytics;

/// <summary>The analytics service's events, through which providers attach to it.</summary>
public interface IEventProviders
{
    event Action<string>? OnSendEvent;

    /// <summary>The event name and its JSON payload.</summary>
    event Action<string, string>? OnSendEventJson;

    event Action<AdRevenueData>? OnSendAdRevenue;
}
