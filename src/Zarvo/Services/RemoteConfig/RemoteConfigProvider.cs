namespace Zarvo.Services.RemoteConfig;

/// <summary>Where remotely configured values would come from.</summary>
public enum RemoteConfigProvider
{
    Local = 0,
    Custom = 1,
    Firebase = 2,
}
