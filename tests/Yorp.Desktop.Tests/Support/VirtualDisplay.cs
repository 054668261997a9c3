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
    public static VirtualDisplay Start(bool withOpenGl = true)
    {
        RequireTools();
        for (var number = 90 + Environment.ProcessId % 50; number < 400; number++)
        {
            var socket = $"/tmp/.X11-unix/X{number}";
            if (!IsFree(number, socket))
                continue;
            var info = new ProcessStartInfo("Xvfb")
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            foreach (var arg in new[] { $":{number}", "-screen", "0", "1280x720x24", "-nolisten", "tcp" })
                info.ArgumentList.Add(arg);
            if (!withOpenGl)
            {
                info.ArgumentList.Add("-extension");
                info.ArgumentList.Add("GLX");
            }
            var server = Process.Start(info)!;
            server.BeginOutputReadLine();
            server.BeginErrorReadLine();
            var deadline = DateTime.UtcNow + StartTimeout;
            while (!server.HasExited && !File.Exists(socket) && DateTime.UtcNow < deadline)
                Thread.Sleep(20);
            if (File.Exists(socket) && !server.HasExited)
                return new VirtualDisplay(server, $":{number}");
            // Another server took the number between the check and the start: try the next one.
            if (!server.HasExited)
                server.Kill();
            server.Dispose();
        }
        throw new InvalidOperationException("No free X display number for Xvfb");
    }

    /// <summary>Free when neither socket nor lock is there, or when a server that was killed left them behind.</summary>
    private static bool IsFree(int number, string socket)
    {
        var lockFile = $"/tmp/.X{number}-lock";
        if (!File.Exists(socket) && !File.Exists(lockFile))
            return true;
        try
        {
            if (!int.TryParse(File.ReadAllText(lockFile).Trim(), out var pid))
                return false;
            Process.GetProcessById(pid).Dispose();
            return false;
        }
        catch (ArgumentException)
        {
            // Its server is gone: clear what it left so the number can be used again.
            File.Delete(lockFile);
            File.Delete(socket);
            return true;
        }
        catch (IOException)
        {
            return false;
        }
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
        Assert.Fail($"No window titled '{title}' appeared. stderr: {game.Stderr}");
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

    public void Dispose()
    {
        if (!_server.HasExited)
        {
            _server.Kill();
            _server.WaitForExit();
        }
        _server.Dispose();
    }
}
