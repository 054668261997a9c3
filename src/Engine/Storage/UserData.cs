namespace Engine.Storage;

/// <summary>Where the player's files live: Yorp/ under the user's local application data folder.</summary>
public static class UserData
{
    /// <summary>The folder for the player's files; tests point it elsewhere. Created by whoever first writes there.</summary>
    public static string Folder { get; set; } = DefaultFolder();

    /// <summary>XDG_DATA_HOME (else ~/.local/share) on Linux, the local application data folder elsewhere, plus Yorp.</summary>
    public static string DefaultFolder()
    {
        if (OperatingSystem.IsLinux())
        {
            // The base directory rules say a relative XDG_DATA_HOME is invalid and must be ignored.
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            // Unverified: a home folder that does not exist yet would otherwise come back empty, and the save land
            // under the working folder instead of being made where it belongs.
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
            var data = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
            return Path.Combine(data, "Yorp");
        }
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Yorp");
    }
}
