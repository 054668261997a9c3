using System.Diagnostics;
using Engine.Routines;

namespace Engine.Platform;

/// <summary>Opens links with the system's handler, as one argument and never through a shell.</summary>
/// <remarks>
/// Only absolute http, https and mailto links are passed on, so a link from data can never name a local file or a
/// program. A missing handler is logged at once; a handler that refuses the link (a non-zero exit) is logged on the
/// main thread once it has exited.
/// </remarks>
public static class UrlOpener
{
    /// <summary>Where links go instead of the system, for tests. Null uses the system's handler.</summary>
    public static Action<string>? Override { get; set; }

    /// <summary>The program that opens links on this system.</summary>
    public static string HandlerName =>
        OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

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
        var info = new ProcessStartInfo(HandlerName) { UseShellExecute = false };
        info.ArgumentList.Add(url);
        Process? process;
        try
        {
            process = Process.Start(info);
        }
        catch (Exception e)
        {
            Log.Error($"No handler could open '{url}': {HandlerName}: {e.Message}");
            return;
        }
        if (process is null)
            Log.Error($"No handler could open '{url}': {HandlerName} did not start");
        else
            _ = WatchAsync(process, url, World.Current?.MainThread);
    }

    private static async Task WatchAsync(Process process, string url, MainThreadContext? mainThread)
    {
        int code;
        using (process)
        {
            await process.WaitForExitAsync().ConfigureAwait(false);
            code = process.ExitCode;
        }
        if (code == 0)
            return;
        var message = $"The system refused to open '{url}': {HandlerName} exited with code {code}";
        if (mainThread is null)
            Log.Error(message);
        else
            mainThread.Post(_ => Log.Error(message), null);
    }
}
