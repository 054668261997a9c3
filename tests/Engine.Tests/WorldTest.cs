using Engine.Scenes;

namespace Engine.Tests;

internal static class Worlds
{
    /// <summary>A world whose catalog holds the given scenes.</summary>
    public static World With(params SceneDefinition[] scenes)
    {
        var catalog = new SceneCatalog();
        foreach (var scene in scenes)
            catalog.Add(scene);
        return new World(catalog);
    }

    /// <summary>Steps the world <paramref name="frames"/> times by <paramref name="delta"/> seconds.</summary>
    public static void Run(this World world, int frames, double delta = 1.0 / 60)
    {
        for (var i = 0; i < frames; i++)
            world.Step(delta);
    }
}

/// <summary>Base of tests that make worlds: captures the log and shuts every world down afterwards.</summary>
public abstract class WorldTest : IDisposable
{
    private readonly List<World> _worlds = new();
    private readonly LogCapture _log = new();

    internal LogCapture Logged => _log;

    protected World NewWorld(params SceneDefinition[] scenes)
    {
        var world = Worlds.With(scenes);
        _worlds.Add(world);
        return world;
    }

    public void Dispose()
    {
        foreach (var world in _worlds)
            world.Shutdown();
        _log.Dispose();
        GC.SuppressFinalize(this);
    }
}
