using Engine;
using Engine.Platform;
using Engine.Resources;
using Engine.Scenes;
using Zarvo;
using Zarvo.Services;
using Zarvo.Tests.Fakes;

namespace Yorp.Game.Tests.Fakes;

/// <summary>A real service container over a copy of the game's resources, with the engine log in memory.</summary>
/// <remarks>Assets can be rewritten or deleted per test; the container, log and resource root are put back on dispose.</remarks>
public sealed class ServiceFixture : IDisposable
{
    private readonly string _previousRoot = Assets.Root;
    private readonly ILogSink _previousSink;
    private World? _world;

    public ServiceFixture()
    {
        Root = Path.Combine(Path.GetTempPath(), "yorp-services-" + Guid.NewGuid().ToString("N"));
        RepoResources.CopyTo(Root);
        Assets.Root = Root;
        Log.Enabled = true;
        _previousSink = Log.SetSink(Sink);
        Container = new Service(new ZarvoSettings());
    }

    public string Root { get; }

    public Service Container { get; }

    public MemoryLogSink Sink { get; } = new();

    public IEnumerable<string> Lines => Sink.Lines.Select(l => l.Message);

    public IEnumerable<string> Errors =>
        Sink.Lines.Where(l => l.Level is LogLevel.Error or LogLevel.Exception).Select(l => l.Message);

    /// <summary>A world with one scene built by <paramref name="build"/>, loaded at once.</summary>
    public World StartWorld(Action<Scene>? build = null)
    {
        var catalog = new SceneCatalog();
        catalog.Add(new SceneDefinition("Level", build ?? (_ => { })));
        _world = new World(catalog);
        _world.LoadScene("Level");
        return _world;
    }

    public World World => _world ?? throw new InvalidOperationException("Start a world first");

    public void WriteAsset(string path, string json)
    {
        var file = Path.Combine(Root, path + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, json);
    }

    public void DeleteAsset(string path) => File.Delete(Path.Combine(Root, path + ".json"));

    public void ClearFolder(string folder)
    {
        foreach (var file in Directory.GetFiles(Path.Combine(Root, folder)))
            File.Delete(file);
    }

    public TService Register<TService>(TService service) where TService : class, IService
    {
        var type = service is ISceneService ? ServiceType.Scene : ServiceType.Project;
        Container.RegisterSingle(service, type);
        return service;
    }

    /// <summary>Injects, initialises and readies the service as the container's setup would.</summary>
    public T Start<T>(T service) where T : IService
    {
        service.Inject();
        service.InitAsync().GetAwaiter().GetResult();
        service.SetReady();
        return service;
    }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="seconds"/> each.</summary>
    public void Step(int frames, double seconds = 0.02)
    {
        for (var i = 0; i < frames; i++)
            World.Step(seconds);
    }

    public void Dispose()
    {
        _world?.Shutdown();
        Container.DestroyFromBehaviour(ServiceType.Scene);
        Container.DestroyFromBehaviour(ServiceType.Project);
        Log.SetSink(_previousSink);
        Assets.Root = _previousRoot;
        Directory.Delete(Root, recursive: true);
    }
}
