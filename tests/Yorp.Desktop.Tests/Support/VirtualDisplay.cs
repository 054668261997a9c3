using System.Diagnostics;

namespace Yorp.Desktop.Tests.Support;

/// <summary>A private X server for one test, on a display number nobody else holds.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(10);
    private readonly Process _server;

    private VirtualDisplay(Process server, string name)
    {
        _server = server;
        Name = name;
    }

    /// <summary>As DISPLAY wants it: ":93".</summary>
    public string Name { get; }

    /// <summary>Skips the test when the X tools are missing, except on CI, where they must be there.</summary>
    public static void RequireTools()
    {
        var missing = new[] { "Xvfb", "xdotool", "import" }.Where(t => !Tool.Exists(t)).ToArray();
        if (missing.Length == 0)
            return;
        var reason = $"window tests need {string.Join(", ", missing)} (packages xvfb, xdotool, imagemagick)";
        if (Environment.GetEnvironmentVariable("CI") == "true")
            Assert.Fail(reason);
        Skip.If(true, reason);
    }

    /// <param name="withOpenGl">False starts the server without GLX, like a display that offers no OpenGL.</param>
    /// <remarks>The server picks its own free number and reports it, so tests that start servers at the same time
    /// never share a display, as they could when each checked for a free number and then started on it.</remarks>
    public static VirtualDisplay Start(bool withOpenGl = true)
    {
        RequireTools();
        var info = new ProcessStartInfo("Xvfb")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp" })
            info.ArgumentList.Add(arg);
        if (!withOpenGl)
        {
            info.ArgumentList.Add("-extension");
            info.ArgumentList.Add("GLX");
        }
        var server = Process.Start(info)!;
        server.BeginErrorReadLine();
        var reported = server.StandardOutput.ReadLineAsync();
        if (!reported.Wait(StartTimeout) || !int.TryParse(reported.Result, out var number) || server.HasExited)
        {
            if (!server.HasExited)
                server.Kill();
            server.Dispose();
            throw new InvalidOperationException("Xvfb did not report a display number");
        }
        var socket = $"/tmp/.X11-unix/X{number}";
        var deadline = DateTime.UtcNow + StartTimeout;
        while (!server.HasExited && !File.Exists(socket) && DateTime.UtcNow < deadline)
            Thread.Sleep(20);
        return new VirtualDisplay(server, $":{number}");
    }

    /// <summary>The id of the first window titled <paramref name="title"/>, waiting for it to appear.</summary>
    public string WaitForWindow(string title, GameProcess game)
    {
        var deadline = DateTime.UtcNow + GameProcess.ExitTimeout;
        while (DateTime.UtcNow < deadline && !game.HasExited)
        {
            var (code, output) = Tool.RunOn(Name, "xdotool", "search", "--name", $"^{title}$");
            var id = System.Text.Encoding.ASCII.GetString(output).Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
            if (code == 0 && id is not null)
                return id.Trim();
            Thread.Sleep(100);
        }
        var exit = game.ExitCode is { } exitCode ? $" (the game exited with {exitCode})" : "";
        Assert.Fail($"No window titled '{title}' appeared{exit}. stdout: {game.Stdout} stderr: {game.Stderr}");
        return string.Empty;
    }

    public Screenshot Capture()
    {
        var (code, rgb) = Tool.RunOn(Name, "import", "-window", "root", "-depth", "8", "rgb:-");
        Assert.Equal(0, code);
        return new Screenshot(rgb, 1280, 720);
    }

    /// <summary>Saves the screen as a PNG beside the test assembly, for a failing test to point at; returns its path.</summary>
    public string Keep(string name)
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "window-pictures");
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, $"{name}-{DateTime.UtcNow:HHmmss}.png");
        Tool.RunOn(Name, "import", "-window", "root", path);
        return path;
    }

    /// <summary>Ends the server, and with it every client's connection.</summary>
    public void Stop()
    {
        if (!_server.HasExited)
        {
            _server.Kill();
            _server.WaitForExit();
        }
    }

    public void Dispose()
    {
        Stop();
        _server.Dispose();
    }
}
