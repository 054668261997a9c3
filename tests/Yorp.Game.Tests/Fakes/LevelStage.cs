using System.Numerics;
using Engine.Physics;
using Engine.Resources;
using Engine.Scenes;
using Yorp.Game.Services.Sounds;
using Yorp.Game.Services.StaticData;
using Zarvo.Services;
using Zarvo.Services.Factory;

namespace Yorp.Game.Tests.Fakes;

/// <summary>What the stages that stand a piece of a level on a wide floor share: the container over the game's
/// resources, the services each of them needs, and the templates they lend to the shared catalog.</summary>
public abstract class LevelStage : IDisposable
{
    private readonly List<string> _templates = new();

    public ServiceFixture Fixture { get; } = new();

    public RecordingSounds Sounds { get; } = new();

    /// <summary>A floor 400 m square, its top at <paramref name="top"/>.</summary>
    protected static void Floor(float top = 0f, string name = "Floor") =>
        new SceneObject(name) { Transform = { Position = new Vector3(0, top - 0.5f, 0) } }.Add(new BoxCollider(new Vector3(400, 1, 400)));

    /// <summary>Registers templates in the shared catalog and takes them out again when the stage is disposed.</summary>
    protected void Lend(Action<NamedCatalog<SceneObject>> register, IEnumerable<string> names)
    {
        register(NamedCatalog<SceneObject>.Shared);
        _templates.AddRange(names);
    }

    /// <summary>The static data over the shipped settings, the factory and the recorded sounds.</summary>
    protected void RegisterBasics()
    {
        Fixture.Register<IStaticDataService>(new StaticDataService());
        Fixture.Register<IFactoryService>(new FactoryService());
        Fixture.Register<ISoundService>(Sounds);
    }

    /// <summary>Sets up every registered service as the level's bootstrap does: the project's, then the scene's.</summary>
    protected void SetUpServices()
    {
        Fixture.Container.SetupFromBehaviourAsync(ServiceType.Project).GetAwaiter().GetResult();
        Fixture.Container.SetupFromBehaviourAsync(ServiceType.Scene).GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        foreach (var name in _templates)
            NamedCatalog<SceneObject>.Shared.Remove(name);
        Fixture.Dispose();
    }
}
