using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Scenes;
using Yorp.Content.City;

namespace Yorp.Game.Tests.City;

/// <summary>The city alone in a world of its own, its colliders live, for rays and bodies to be tried against.</summary>
public sealed class CityWorld : IDisposable
{
    public CityWorld()
    {
        var catalog = new SceneCatalog();
        catalog.Add(new SceneDefinition("City", scene => CityBuilder.Build(scene)));
        World = new World(catalog);
        World.LoadScene("City");
        World.Step(1 / 60.0);
    }

    public World World { get; }

    public PhysicsWorld Physics => PhysicsWorld.Of(World);

    public CityPlan Plan => CityPlan.Level1;

    public bool Ray(Vector3 from, Vector3 to, out RaycastHit hit) =>
        Physics.Raycast(from, Vector3.Normalize(to - from), out hit, Vector3.Distance(from, to));

    public void Dispose() => World.Shutdown();
}
