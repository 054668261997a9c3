namespace Engine.Platform;

/// <summary>Application-wide settings and requests: platform, frame rate, language, pause, quit, links, log.</summary>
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

    /// <summary>Started in developers' mode: the level then carries their overlay and test keys. The host sets it before the world is built.</summary>
    public static bool DeveloperMode { get; set; }

    /// <summary>Whether the world keeps stepping while the window is in the background; the host reads it.</summary>
    public static bool RunInBackground { get; set; } = true;

    /// <summary>The device's language, found from the user's locale at start; tests set their own.</summary>
    public static SystemLanguage SystemLanguage { get; set; } = DeviceLanguage.Detect();

    /// <summary>Whether the application is paused (in the background, minimised); the current world keeps the state.</summary>
    public static bool IsPaused => World.Current?.IsApplicationPaused ?? false;

    /// <summary>Every line of the engine's log as it is written: message, stack trace and level.</summary>
    public static event Action<string, string, LogLevel>? LogMessageReceived
    {
        add => Log.MessageReceived += value;
        remove => Log.MessageReceived -= value;
    }

    /// <summary>Asks the current world to end after this frame.</summary>
    public static void Quit() => World.Current?.RequestQuit();

    /// <summary>Hands a link to the system's handler (browser, mail program).</summary>
    public static void OpenUrl(string url) => UrlOpener.Open(url);
}
