using Engine.Platform;
using Zarvo.Extensions;

namespace Zarvo.Services.CountryChecker;

/// <summary>Asks a geolocation endpoint for the user's country once, at start-up, and matches it against lists.</summary>
/// <remarks>
/// Start-up waits for the request, so it is bounded in time, and every way it can fail ends in one line and no
/// country: the checker must never stop the project's setup. Until the answer, and after a failure, nothing matches.
/// </remarks>
public class CountryCheckerService : ServiceBase, ICountryCheckerService
{
    private const float MaxTimeoutSeconds = 86400;
    private static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(5);

    private readonly string _sourceSettings = "Zarvo/CountryCheckerSettings";
    private readonly CountryCheckerSettings _settings;
    private string? _userCountry;

    public CountryCheckerService()
    {
        _settings = _sourceSettings.LoadResources<CountryCheckerSettings>() ?? new CountryCheckerSettings();
    }

    public override async Task InitAsync() => _userCountry = await FetchUserCountry();

    public virtual bool IsTargetMatch() => IsListMatch(_settings.Target);

    public virtual bool IsListMatch(string[] targetList) =>
        _userCountry is { } country && targetList is not null && targetList.Contains(country, StringComparer.Ordinal);

    // The await resumes through the main thread's context, so the rest runs on the main thread in a later frame.
    private async Task<string?> FetchUserCountry()
    {
        try
        {
            var reply = await HttpText.GetAsync(_settings.URL, Timeout());
            if (!reply.Succeeded)
                return Failed(reply.Error);
            var location = reply.Text.FromJson<LocationData>();
            if (location is null)
                return Failed("the reply holds no JSON object");
            Debug("User Country: '" + location.country + "'", _settings.Debug);
            return location.country;
        }
        catch (Exception e)
        {
            return Failed(e.Message);
        }
    }

    private string? Failed(string? reason)
    {
        Debug("Error fetching location data: " + reason, true);
        return null;
    }

    // A limit of no time, of no number or beyond a day would fail every request or hold start-up for good.
    private TimeSpan Timeout()
    {
        var seconds = _settings.TimeoutSeconds;
        return seconds is > 0 and <= MaxTimeoutSeconds ? TimeSpan.FromSeconds(seconds) : DefaultTimeout;
    }
}
