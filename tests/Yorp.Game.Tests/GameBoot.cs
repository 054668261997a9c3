using Engine;
using Engine.Platform;
using Engine.Resources;
using Engine.Scenes;
using Engine.Storage;
using Yorp.Content;

namespace Yorp.Game.Tests;

/// <summary>The real game booted headless, on a store of its own in a temp folder, with its log in memory.</summary>
public sealed class GameBoot : IDisposable
{
    private readonly ILogSink _previousSink;
    private readonly PreferencesStore _previousStore;
    private readonly string _previousRoot;
    private readonly string _previousUserData;

    /// <param name="folder">The player's folder; a fresh one by default.</param>
    /// <param name="debug">Settings assets whose Debug flag is switched on, so their owners say what they do.</param>
    public GameBoot(string? folder = null, params string[] debug)
        : this(folder, debug, edit: null)
    {
    }

    /// <param name="edit">Changes to the copied resource folder before the game starts.</param>
    public GameBoot(string? folder, string[] debug, Action<string>? edit)
        : this(folder, debug, edit, scenes: null)
    {
    }

    /// <param name="scenes">Changes to the game's scene catalog before the first scene loads.</param>
    public GameBoot(Action<SceneCatalog> scenes)
        : this(null, [], null, scenes)
    {
    }

    private GameBoot(string? folder, string[] debug, Action<string>? edit, Action<SceneCatalog>? scenes)
    {
        Folder = folder ?? NewFolder();
        _previousRoot = Assets.Root;
        if (debug.Length > 0 || edit is not null)
        {
            Assets.Root = CopyResources(debug);
            edit?.Invoke(Assets.Root);
        }
        _previousSink = Engine.Platform.Log.SetSink(Log);
        _previousStore = Preferences.Current;
        Preferences.Current = new PreferencesStore(Folder);
        // The analytics journal goes beside the preferences, in this folder, not in the user's own.
        _previousUserData = UserData.Folder;
        UserData.Folder = Folder;
        var catalog = GameScenes.CreateCatalog();
        scenes?.Invoke(catalog);
        World = new World(catalog);
        World.LoadScene(GameScenes.First);
    }

    public string Folder { get; }

    /// <summary>A player's folder of its own under the temp folder, not made yet.</summary>
    public static string NewFolder() => Path.Combine(Path.GetTempPath(), "yorp-game-" + Guid.NewGuid().ToString("N"));

    /// <summary>A new player's folder whose save holds <paramref name="progress"/>, the saved progress as JSON.</summary>
    public static string FolderSaved(string progress)
    {
        var folder = NewFolder();
        var store = new PreferencesStore(folder);
        store.SetString("ProgressData", progress);
        store.Save();
        return folder;
    }

    public World World { get; }

    public MemoryLogSink Log { get; } = new();

    /// <summary>Runs the game for <paramref name="seconds"/> of game time at 60 frames a second.</summary>
    public void Run(double seconds)
    {
        for (var t = 0.0; t < seconds; t += 1 / 60.0)
            World.Step(1 / 60.0);
    }

    /// <summary>Runs frames until <paramref name="done"/> holds: for start-up work that finishes on other threads,
    /// which take wall-clock time however fast the frames go. Gives up after <paramref name="patience"/>.</summary>
    public bool RunUntil(Func<bool> done, TimeSpan patience)
    {
        var deadline = DateTime.UtcNow + patience;
        while (!done())
        {
            if (DateTime.UtcNow > deadline)
                return false;
            World.Step(1 / 60.0);
            Thread.Sleep(1);
        }
        return true;
    }

    public IEnumerable<string> Problems =>
        Log.Lines.Where(l => l.Level is LogLevel.Error or LogLevel.Exception or LogLevel.Warning).Select(l => l.Message);

    private string CopyResources(string[] debug)
    {
        var root = Path.Combine(Folder, "Resources");
        foreach (var file in Directory.GetFiles(Assets.Root, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(root, Path.GetRelativePath(Assets.Root, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        foreach (var asset in debug)
        {
            var file = Path.Combine(root, asset + ".json");
            File.WriteAllText(file, File.ReadAllText(file).Replace("\"Debug\": false", "\"Debug\": true"));
        }
        return root;
    }

    public void Dispose()
    {
        World.Shutdown();
        Preferences.Current = _previousStore;
        UserData.Folder = _previousUserData;
        Assets.Root = _previousRoot;
        Engine.Platform.Log.SetSink(_previousSink);
    }
}
