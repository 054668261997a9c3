namespace Zarvo.Services.Analytics;

/// <summary>Which of the analytics service's events a provider receives, and whether it is created at all.</summary>
public interface IAnalyticsProviderSettings
{
    bool Register { get; }

    bool CustomEvents { get; }

    bool AdRevenue { get; }
}
