namespace Zarvo.Services.Preferences;

/// <summary>Settings of the preferences service.</summary>
public sealed class PreferencesSettings : IZarvoSettings
{
    public bool Debug;
}
