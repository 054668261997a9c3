/*
 * Turns each SDK call into one journal entry under "mobile", named after the event or with a fixed
 * name such as "activate". A callback handed to the journal writes the entry's value: an object
 * for calls with details, null for those without. No session or activation state is kept here, so
 * a call made before Activate is passed to the journal just the same.
 */
using System.Text.Json;

namespace Sdks.Analytics;

/// <summary>Writes what the mobile analytics SDK would send to the analytics journal instead.</summary>
/// <remarks>The activation key is left out of the journal on purpose: a key is a secret of the asset.</remarks>
public sealed class MobileAnalyticsStandIn(AnalyticsJournal journal) : IMobileAnalyticsSdk
{
    public const string SdkName = "mobile";

    public void Activate(MobileAnalyticsConfig config) => journal.Append(SdkName, "activate", w =>
    {
        w.WriteStartObject();
        w.WriteBoolean("CrashReporting", config.CrashReporting);
        w.WriteNumber("SessionTimeout", config.SessionTimeout);
        w.WriteBoolean("LocationTracking", config.LocationTracking);
        w.WriteBoolean("Logs", config.Logs);
        w.WriteBoolean("HandleFirstActivationAsUpdate", config.HandleFirstActivationAsUpdate);
        w.WriteBoolean("DataSendingEnabled", config.DataSendingEnabled);
        w.WriteEndObject();
    });

    public void ReportEvent(string name) => journal.Append(SdkName, name, w => w.WriteNullValue());

    /// <summary>
    /// Written as a JSON string, not as nested JSON: {"a":1} is stored quoted and escaped. The text
    /// is never parsed, so malformed input cannot break the entry.
    /// </summary>
    public void ReportEvent(string name, string json) => journal.Append(SdkName, name, w => w.WriteStringValue(json));

    public void ReportAdRevenue(MobileAdRevenue revenue) => journal.Append(SdkName, "ad_revenue", w =>
    {
        w.WriteStartObject();
        w.WriteNumber("Revenue", revenue.Revenue);
        // Null details are written as JSON null, so the property is present even when unset.
        w.WriteString("Currency", revenue.Currency);
        // The enum's name is stored, "Rewarded" rather than 4, so renaming a member changes the
        // journal while renumbering does not.
        w.WriteString("AdType", revenue.AdType.ToString());
        w.WriteString("AdNetwork", revenue.AdNetwork);
        w.WriteString("AdUnitId", revenue.AdUnitId);
        w.WriteString("AdUnitName", revenue.AdUnitName);
        w.WriteString("AdPlacementId", revenue.AdPlacementId);
        w.WriteString("AdPlacementName", revenue.AdPlacementName);
        w.WriteString("Precision", revenue.Precision);
        w.WriteEndObject();
    });

    public void ReportError(string identifier, string? message, Exception? exception) => journal.Append(SdkName, "error", w =>
    {
        w.WriteStartObject();
        w.WriteString("Identifier", identifier);
        w.WriteString("Message", message);
        w.WriteEndObject();
    });

    public void PauseSession() => journal.Append(SdkName, "pause_session", w => w.WriteNullValue());

    public void ResumeSession() => journal.Append(SdkName, "resume_session", w => w.WriteNullValue());
}
