using System.Diagnostics;
using System.Text;

namespace Yorp.Desktop.Tests.Support;

/// <summary>The built game executable, run as a child process with its output captured.</summary>
internal sealed class GameProcess : IDisposable
{
    public static readonly TimeSpan ExitTimeout = TimeSpan.FromSeconds(20);

    private readonly Process _process;
    private readonly StringBuilder _stdout = new();
    private readonly StringBuilder _stderr = new();
    private readonly string _dataHome;
    private readonly bool _ownsDataHome;

    private GameProcess(Process process, string dataHome, bool ownsDataHome)
    {
        _process = process;
        _dataHome = dataHome;
        _ownsDataHome = ownsDataHome;
        process.OutputDataReceived += (_, e) => Append(_stdout, e.Data);
        process.ErrorDataReceived += (_, e) => Append(_stderr, e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public int Id => _process.Id;

    public string Stdout => Read(_stdout);

    public string Stderr => Read(_stderr);

    public bool HasExited => _process.HasExited;

    /// <summary>The exit code, or null while the game runs; a negative or 128+ code tells of a signal from outside.</summary>
    public int? ExitCode => _process.HasExited ? _process.ExitCode : null;

    /// <summary>Where this run keeps the player's files; each run has its own, so no test sees another's save or the user's.</summary>
    public string PlayerFolder => Path.Combine(_dataHome, "Yorp");

    /// <summary>Starts the game beside the test assembly; <paramref name="display"/> null means no display at all.</summary>
    public static GameProcess Start(string? display, params string[] args) => Start(display, savedQuest: null, args);

    /// <summary>Starts the game with <paramref name="environment"/> set on top of what the tests set.</summary>
    public static GameProcess Start(string? display, Dictionary<string, string> environment, params string[] args) =>
        Launch(display, Directory.CreateTempSubdirectory("yorp-window-").FullName, ownsDataHome: true, args, environment);

    /// <summary>Starts the game on a player folder whose save stands at <paramref name="savedQuest"/>, or on an empty one: a first run.</summary>
    public static GameProcess Start(string? display, int? savedQuest, params string[] args)
    {
        var dataHome = Directory.CreateTempSubdirectory("yorp-window-").FullName;
        if (savedQuest is { } quest)
            Save(Path.Combine(dataHome, "Yorp"), quest);
        return Launch(display, dataHome, ownsDataHome: true, args);
    }

    /// <summary>Starts another copy on the player folder of <paramref name="first"/>, which keeps the folder.</summary>
    public static GameProcess StartBeside(GameProcess first, string display) =>
        Launch(display, first._dataHome, ownsDataHome: false, []);

    private static GameProcess Launch(string? display, string dataHome, bool ownsDataHome, string[] args,
        Dictionary<string, string>? environment = null)
    {
        var info = new ProcessStartInfo(Executable)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        foreach (var arg in args)
            info.ArgumentList.Add(arg);
        info.Environment.Remove("WAYLAND_DISPLAY");
        info.Environment["XDG_DATA_HOME"] = dataHome;
        // The device language decides the game's; the pictures the tests look for are the English ones.
        info.Environment["LANG"] = "en_US.UTF-8";
        info.Environment.Remove("LC_ALL");
        info.Environment.Remove("LC_MESSAGES");
        info.Environment.Remove("LANGUAGE");
        if (display is null)
            info.Environment.Remove("DISPLAY");
        else
            info.Environment["DISPLAY"] = display;
        foreach (var (name, value) in environment ?? [])
            info.Environment[name] = value;
        return new GameProcess(Process.Start(info) ?? throw new InvalidOperationException("The game did not start"), dataHome, ownsDataHome);
    }

    /// <summary>Waits for the exit and returns its code; fails the test if it takes longer than <see cref="ExitTimeout"/>.</summary>
    public int WaitForExit()
    {
        if (!_process.WaitForExit(ExitTimeout))
        {
            _process.Kill(entireProcessTree: true);
            Assert.Fail($"The game did not exit within {ExitTimeout.TotalSeconds} s. stderr: {Stderr}");
        }
        _process.WaitForExit(); // drains the output readers
        return _process.ExitCode;
    }

    /// <summary>The play time in the saved progress: the seeded save holds 0, so more tells of a save since.</summary>
    public long SavedPlayTime()
    {
        var preferences = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(PlayerFolder, "preferences.json")))!;
        var progress = System.Text.Json.Nodes.JsonNode.Parse(preferences["ProgressData"]!["string"]!.GetValue<string>())!;
        return progress["PlayTimeSec"]!.GetValue<long>();
    }

    public void Signal(string name) => Tool.Run("kill", "-s", name, Id.ToString());

    public void Dispose()
    {
        if (!_process.HasExited)
            _process.Kill(entireProcessTree: true);
        _process.Dispose();
        if (!_ownsDataHome)
            return;
        try
        {
            Directory.Delete(_dataHome, recursive: true);
        }
        catch (IOException)
        {
            // A file still held open is left for the system's temporary folder to clear.
        }
    }

    private static void Save(string playerFolder, int quest)
    {
        Directory.CreateDirectory(playerFolder);
        var progress = $"{{\"Player\":{{\"PlayerId\":1}},\"Statistics\":{{\"AllPlayTime\":0,\"InLevelPlayTime\":0}},\"Quest\":{{\"CurrentQuest\":{quest}}},\"PlayTimeSec\":0}}";
        var preferences = new System.Text.Json.Nodes.JsonObject { ["ProgressData"] = new System.Text.Json.Nodes.JsonObject { ["string"] = progress } };
        File.WriteAllText(Path.Combine(playerFolder, "preferences.json"), preferences.ToJsonString());
    }

    private static string Executable =>
        Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Yorp.exe" : "Yorp");

    private static void Append(StringBuilder into, string? line)
    {
        if (line is null)
            return;
        lock (into)
            into.AppendLine(line);
    }

    private static string Read(StringBuilder from)
    {
        lock (from)
            return from.ToString();
    }
}
