namespace Sdks.Analytics;

/// <summary>The kind of value an app analytics event parameter carries.</summary>
public enum AppAnalyticsParameterKind
{
    Text,
    Integer,
    Floating,
}

/// <summary>One named, typed parameter of an app analytics event.</summary>
public readonly record struct AppAnalyticsParameter(string Name, AppAnalyticsParameterKind Kind, string? Text, long Integer, double Floating)
{
    public static AppAnalyticsParameter Of(string name, string? value) => new(name, AppAnalyticsParameterKind.Text, value, 0, 0);

    public static AppAnalyticsParameter Of(string name, long value) => new(name, AppAnalyticsParameterKind.Integer, null, value, 0);

    public static AppAnalyticsParameter Of(string name, double value) => new(name, AppAnalyticsParameterKind.Floating, null, 0, value);
}
