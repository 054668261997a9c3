/*
 * Turns each app event into one journal entry under the name "app", whose value is a JSON object
 * with one property per parameter, in list order. The name-only overload passes an empty list, so
 * its entry holds {} rather than null.
 */
using System.Text.Json;

namespace Sdks.Analytics;

/// <summary>Writes what the app analytics SDK would send to the analytics journal instead.</summary>
public sealed class AppAnalyticsStandIn(AnalyticsJournal journal) : IAppAnalyticsSdk
{
    public const string SdkName = "app";

    public void LogEvent(string name) => LogEvent(name, []);

    public void LogEvent(string name, IReadOnlyList<AppAnalyticsParameter> parameters)
    {
        // Copied now: the caller may reuse its list once this returns.
        var copy = parameters.ToArray();
        journal.Append(SdkName, name, w =>
        {
            w.WriteStartObject();
            foreach (var p in copy)
                switch (p.Kind)
                {
                    case AppAnalyticsParameterKind.Integer:
                        w.WriteNumber(p.Name, p.Integer);
                        break;
                    // JSON has no NaN or infinity and WriteNumber throws on them, so such values
                    // fall to the next case: double.NaN is written as the string "NaN".
                    case AppAnalyticsParameterKind.Floating when double.IsFinite(p.Floating):
                        w.WriteNumber(p.Name, p.Floating);
                        break;
                    case AppAnalyticsParameterKind.Floating:
                        w.WriteString(p.Name, p.Floating.ToString(System.Globalization.CultureInfo.InvariantCulture));
                        break;
                    default:
                        // A null text becomes a JSON null.
                        w.WriteString(p.Name, p.Text);
                        break;
                }
            w.WriteEndObject();
        });
    }
}
