using Engine;
using Engine.Scenes;

namespace Zarvo.Tests.Utils;

/// <summary>A world with one loaded scene built by the test, shut down afterwards.</summary>
internal sealed class WorldFixture : IDisposable
{
    public WorldFixture(Action<Scene> build)
    {
        var catalog = new SceneCatalog();
        catalog.Add(new SceneDefinition("Test", build));
        World = new World(catalog);
        World.LoadScene("Test");
    }

    public World World { get; }

    /// <summary>Runs whole frames of <paramref name="seconds"/> real time each.</summary>
    public void Step(int frames, double seconds)
    {
        for (var i = 0; i < frames; i++)
            World.Step(seconds);
    }

    public void Dispose() => World.Shutdown();
}
