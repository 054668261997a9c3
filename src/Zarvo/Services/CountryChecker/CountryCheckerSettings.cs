namespace Zarvo.Services.CountryChecker;

/// <summary>Settings of the country checker: where to ask, which countries to look for, how long to wait.</summary>
/// <remarks>The default address is a placeholder; the asset names an endpoint that answers with "country".</remarks>
public sealed class CountryCheckerSettings : IZarvoSettings
{
    public bool Debug;
    public string URL = "https://geo.example.org/json";
    public string[] Target = ["RU"];

    /// <summary>How long the request may take before it counts as failed; start-up waits for it.</summary>
    public float TimeoutSeconds = 5;
}
