/*
 * Keeps each analytics call as a name and JSON pair in one list, in call order, for a test to read
 * back. No send path looks at the prefs key, so a repeated first event is listed again.
 */
using Engine.Resources;
using Zarvo.Services;
using Zarvo.Services.Analytics;

namespace Yorp.Game.Tests.Fakes;

/// <summary>Analytics that only remember what they were sent, by event name and JSON payload.</summary>
public sealed class RecordingAnalytics : ServiceBase, IAnalyticsService
{
    public List<(string Name, string Json)> Events { get; } = new();

    public void SendFirstEvent(string name, string prefsKey) => Events.Add((name, "{}"));

    public void SendFirstEvent<TData>(TData data, string prefsKey, string? name = null) => SendEvent(data, name);

    public void SendEvent(string name) => Events.Add((name, "{}"));

    /// <summary>
    /// A null or empty name falls back to the data type's name.
    /// </summary>
    public void SendEvent<TData>(TData data, string? name = null) =>
        Events.Add((string.IsNullOrEmpty(name) ? typeof(TData).Name : name, JsonUtility.ToJson(data)));
}
