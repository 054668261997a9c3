namespace Zarvo.Services.Analytics;

/// <summary>Takes named events, with or without a record as payload, and hands them to the analytics providers.</summary>
public interface IAnalyticsService : IZarvoService, IProjectService, IService
{
    /// <summary>Sends the event only if no earlier call with this name and key has sent it.</summary>
    void SendFirstEvent(string name, string prefsKey);

    /// <summary>Sends the record once per key; an absent or empty name becomes the record type's name.</summary>
    void SendFirstEvent<TData>(TData data, string prefsKey, string? name = null);

    void SendEvent(string name);

    /// <summary>Sends the record as JSON; an absent or empty name becomes the record type's name.</summary>
    void SendEvent<TData>(TData data, string? name = null);
}
