namespace Sdks.Analytics;

/// <summary>What the game uses of the mobile analytics SDK: activation, events, ad revenue, errors and sessions.</summary>
public interface IMobileAnalyticsSdk
{
    void Activate(MobileAnalyticsConfig config);

    void ReportEvent(string name);

    /// <summary>An event whose value is a JSON object text, passed on unchanged.</summary>
    void ReportEvent(string name, string json);

    void ReportAdRevenue(MobileAdRevenue revenue);

    void ReportError(string identifier, string? message, Exception? exception);

    void PauseSession();

    void ResumeSession();
}
