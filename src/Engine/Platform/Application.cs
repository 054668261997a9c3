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

/// <summary>Application-wide settings and requests: platform, frame rate, pause, quit, links.</summary>
public static class Application
{
    /// <summary>The platform the game runs on, found from the operating system.</summary>
    public static AppPlatform Platform { get; set; } =
        OperatingSystem.IsWindows() ? AppPlatform.Windows :
        OperatingSystem.IsMacOS() ? AppPlatform.MacOS :
        OperatingSystem.IsAndroid() ? AppPlatform.Android : AppPlatform.Linux;

    /// <summary>The bridge to the phone platform; the desktop has none.</summary>
    public static IPhoneBridge? PhoneBridge { get; set; }

    /// <summary>The frame rate the host aims for; -1 lets it choose.</summary>
    public static int TargetFrameRate { get; set; } = -1;

    /// <summary>Asks the current world to end after this frame.</summary>
    public static void Quit() => World.Current?.RequestQuit();

    /// <summary>Hands a link to the system's handler (browser, mail program).</summary>
    public static void OpenUrl(string url) => UrlOpener.Open(url);
}
