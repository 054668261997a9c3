namespace Zarvo.Services.FirebaseRemoteConfig;

/// <summary>Settings of the typed remote config service.</summary>
public sealed class FirebaseRemoteConfigSettings : IZarvoSettings
{
    public bool Debug;
}
