namespace Zarvo.Services.CountryChecker;

/// <summary>The part of the geolocation reply that is used: the country code, as in "RU".</summary>
[Serializable]
public sealed class LocationData
{
    public string? country;
}
