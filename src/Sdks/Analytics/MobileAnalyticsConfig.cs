namespace Sdks.Analytics;

/// <summary>The mobile analytics SDK's activation settings; the key is the caller's, never a built-in one.</summary>
public sealed class MobileAnalyticsConfig(string apiKey)
{
    public string ApiKey { get; } = apiKey;

    public bool CrashReporting { get; set; } = true;

    public int SessionTimeout { get; set; } = 10;

    public bool LocationTracking { get; set; }

    public bool Logs { get; set; }

    /// <summary>Whether the first activation is counted as an update of an older install.</summary>
    public bool HandleFirstActivationAsUpdate { get; set; }

    public bool DataSendingEnabled { get; set; } = true;

    /// <summary>Never the key: configurations end up in logs and files.</summary>
    public override string ToString() =>
        $"CrashReporting={CrashReporting}, SessionTimeout={SessionTimeout}, LocationTracking={LocationTracking}, " +
        $"Logs={Logs}, HandleFirstActivationAsUpdate={HandleFirstActivationAsUpdate}, DataSendingEnabled={DataSendingEnabled}";
}
