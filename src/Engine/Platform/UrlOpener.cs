using System.Diagnostics;

namespace Engine.Platform;

/// <summary>Opens links with the system's handler, as one argument and never through a shell.</summary>
public static class UrlOpener
{
    /// <summary>Where links go instead of the system, for tests. Null uses the system's handler.</summary>
    public static Action<string>? Override { get; set; }

    public static void Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "mailto"))
        {
            Log.Error($"Refusing to open '{url}': only http, https and mailto links are opened");
            return;
        }
        if (Override is { } handler)
        {
            handler(url);
            return;
        }
        var info = new ProcessStartInfo(OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open")
        {
            UseShellExecute = false,
        };
        info.ArgumentList.Add(url);
        try
        {
            using var process = Process.Start(info);
        }
        catch (Exception e)
        {
            Log.Error($"No handler could open '{url}': {e.Message}");
        }
    }
}
