namespace Engine.Platform;

/// <summary>The kinds of device the game can run on.</summary>
public enum AppPlatform
{
    Linux,
    Windows,
    MacOS,
    Android,
    IPhone,
    Web,
}
