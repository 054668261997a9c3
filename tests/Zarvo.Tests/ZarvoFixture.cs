using Engine;
using Engine.Platform;
using Engine.Resources;
using Engine.Scenes;
using Engine.Storage;
using Zarvo.Infrastructure;
using Zarvo.Services;
using Zarvo.Tests.Fakes;

namespace Zarvo.Tests;

/// <summary>A resource folder copied from the repo into a temp folder, the engine log in memory, and a world.</summary>
/// <remarks>Settings files can be rewritten per test; everything is put back on dispose.</remarks>
public sealed class ZarvoFixture : IDisposable
{
    private readonly string _previousRoot = Assets.Root;
    private readonly ILogSink _previousSink;

    public ZarvoFixture()
    {
        Root = Path.Combine(Path.GetTempPath(), "zarvo-tests-" + Guid.NewGuid().ToString("N"));
        RepoResources.CopyTo(Root);
        Assets.Root = Root;
        Log.Enabled = true;
        _previousSink = Log.SetSink(Sink);
    }

    public string Root { get; }

    public MemoryLogSink Sink { get; } = new();

    public World? World { get; private set; }

    public IEnumerable<string> Lines => Sink.Lines.Select(l => l.Message);

    /// <summary>Writes a settings asset, as "ZarvoSettings" or "Zarvo/LoggerSettings", from a JSON object text.</summary>
    public void WriteAsset(string path, string json)
    {
        var file = Path.Combine(Root, path + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, json);
    }

    public void DeleteAsset(string path) => File.Delete(Path.Combine(Root, path + ".json"));

    /// <summary>Root settings with every toggle off but the ones named, and the debug lines on or off.</summary>
    public void WriteRootSettings(bool debug, params string[] toggles)
    {
        var fields = typeof(ZarvoSettings).GetFields()
            .Select(f => $"\"{f.Name}\": {(f.Name == "Debug" ? debug : toggles.Contains(f.Name)).ToString().ToLowerInvariant()}");
        WriteAsset("ZarvoSettings", "{" + string.Join(", ", fields) + "}");
    }

    /// <summary>A world whose "Bootstrap" scene holds the project behaviour and whose "Level" scene holds the scene behaviour.</summary>
    public World StartWorld(Func<ProjectBehaviourBase> project, Func<SceneBehaviourBase>? level = null)
    {
        var catalog = new SceneCatalog();
        catalog.Add(new SceneDefinition("Bootstrap", _ => new SceneObject("Bootstrap").Add(project()), typeof(ProjectBehaviourBase)));
        if (level is not null)
            catalog.Add(new SceneDefinition("Level", _ => new SceneObject("Level").Add(level()), typeof(SceneBehaviourBase)));
        World = new World(catalog);
        World.LoadScene("Bootstrap");
        return World;
    }

    public void Dispose()
    {
        World?.Shutdown();
        // A test that leaves a group behind must not leak its services into the next one.
        if (Service.Container is { } container)
        {
            container.DestroyFromBehaviour(ServiceType.Scene);
            container.DestroyFromBehaviour(ServiceType.Project);
        }
        // Services of no group are never removed by the container.
        SingleService<IUnmarkedService>.Remove();
        SingleService<ISceneMarkedService>.Remove();
        Log.Enabled = true;
        Log.SetSink(_previousSink);
        Assets.Root = _previousRoot;
        // A save made outside a frame may still be on its way to the disk, and would make the folder again.
        PreferencesStore.WaitForAllSaves();
        Directory.Delete(Root, recursive: true);
    }
}
