using Sdks.Analytics;

namespace Zarvo.Tests.Sdks;

/// <summary>A mobile analytics SDK that records each call as a line, for tests of the provider.</summary>
public sealed class RecordingMobileSdk : IMobileAnalyticsSdk
{
    public List<string> Calls { get; } = new();

    public MobileAnalyticsConfig? Config { get; private set; }

    public MobileAdRevenue? Revenue { get; private set; }

    public void Activate(MobileAnalyticsConfig config)
    {
        Config = config;
        Calls.Add("Activate");
    }

    public void ReportEvent(string name) => Calls.Add("Event " + name);

    public void ReportEvent(string name, string json) => Calls.Add("Event " + name + " " + json);

    public void ReportAdRevenue(MobileAdRevenue revenue)
    {
        Revenue = revenue;
        Calls.Add("Revenue " + revenue.AdType);
    }

    public void ReportError(string identifier, string? message, Exception? exception) => Calls.Add("Error " + identifier);

    public void PauseSession() => Calls.Add("Pause");

    public void ResumeSession() => Calls.Add("Resume");
}

/// <summary>An app analytics SDK that keeps each logged event with its parameters.</summary>
public sealed class RecordingAppSdk : IAppAnalyticsSdk
{
    public List<(string Name, AppAnalyticsParameter[] Parameters)> Events { get; } = new();

    public void LogEvent(string name) => Events.Add((name, []));

    public void LogEvent(string name, IReadOnlyList<AppAnalyticsParameter> parameters) => Events.Add((name, parameters.ToArray()));
}
