namespace Zarvo.Services.FirebaseApp;

/// <summary>Settings of the backend app service.</summary>
public sealed class FirebaseAppSettings : IZarvoSettings
{
    public bool Debug;
}
