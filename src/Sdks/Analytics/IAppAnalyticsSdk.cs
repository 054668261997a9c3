namespace Sdks.Analytics;

/// <summary>What the game uses of the app analytics SDK: named events with typed parameters.</summary>
public interface IAppAnalyticsSdk
{
    void LogEvent(string name);

    void LogEvent(string name, IReadOnlyList<AppAnalyticsParameter> parameters);
}
