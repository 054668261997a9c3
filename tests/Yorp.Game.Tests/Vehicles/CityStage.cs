using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scenes;
using Yorp.Content.Cars;
using Yorp.Game.Interactive;
using Yorp.Game.Services.Cleanup;
using Yorp.Game.Services.DynamicSpawner;
using Yorp.Game.Services.PlayerSpawner;
using Yorp.Game.Services.TriggerProvider;
using Yorp.Game.Services.Wanted;
using Yorp.Game.Tests.Fakes;
using Zarvo.Services;

namespace Yorp.Game.Tests.Vehicles;

/// <summary>A street on real physics with the level's car services: cleanup, triggers, wanted, spawner, over the shipped settings.</summary>
/// <remarks>The player and the main camera stand at the origin, the camera looking along +z; cars placed behind it are out of view.</remarks>
internal sealed class CityStage : LevelStage
{
    public CityStage(Action<Scene>? build = null, string? spawnerSettings = null)
    {
        if (spawnerSettings is not null)
            Fixture.WriteAsset("Services/DynamicSpawnerSettings", spawnerSettings);
        foreach (var name in CarTemplates.Names)
            NamedCatalog<SceneObject>.Shared.Remove(name);
        CarTemplates.Register(NamedCatalog<SceneObject>.Shared);

        Fixture.StartWorld(scene =>
        {
            new SceneObject("Ticker").Add(new ContainerTicker());
            new SceneObject("Main Camera") { Tag = Engine.Scenes.Tags.MainCamera, Transform = { Position = new Vector3(0, 2, 0) } }.Add(new Camera());
            Floor(name: "Ground");
            build?.Invoke(scene);
        });
        RegisterBasics();
        Players = new ReadyPlayerSpawner();
        Fixture.Register<IPlayerSpawnerService>(Players);
        Fixture.Register<ICleanupService>(Cleanup);
        Fixture.Register<IDynamicSpawnerService>(Spawner);
        Fixture.Register<ITriggerProviderService>(new TriggerProviderService());
        Fixture.Register<IWantedService>(Wanted);
        SetUpServices();
    }

    public ReadyPlayerSpawner Players { get; }

    public CleanupService Cleanup { get; } = new();

    public DynamicSpawnerService Spawner { get; } = new();

    public WantedService Wanted { get; } = new();

    public Camera Camera => Camera.MainOf(Fixture.World)!;

    public List<Vehicle> Cars => Fixture.World.FindAll<Vehicle>();

    /// <summary>A red car, as the spawner's template makes it, standing at <paramref name="position"/>.</summary>
    public Vehicle PlaceCar(Vector3 position)
    {
        var car = Fixture.World.Instantiate(NamedCatalog<SceneObject>.Shared.Get(CarTemplates.Red), position: position);
        Fixture.Step(1);
        return car.Get<Vehicle>()!;
    }

    /// <summary>A spit-sized shot that flies into <paramref name="target"/> from above and is gone when it has hit.</summary>
    public void Shoot(Vehicle target, float damage = 10f)
    {
        var shot = new SceneObject("Shot") { Transform = { Position = target.Transform.Position + new Vector3(0, 4, 0) } };
        shot.Add(new SphereCollider(0.3f) { IsTrigger = true });
        shot.Add(new Rigidbody { IsKinematic = true });
        shot.Add(new Damager(damage));
        Fixture.Step(2);
        shot.Get<Rigidbody>()!.MovePosition(target.Transform.Position + new Vector3(0, 1, 0));
        Fixture.Step(3);
        Fixture.World.Destroy(shot);
        Fixture.Step(1);
    }

    /// <summary>Turns the camera, and the player with it, to look away along -z from <paramref name="at"/>.</summary>
    public void LookAway(Vector3 at)
    {
        Players.Player.Transform.Position = at;
        Camera.Transform.Position = at + new Vector3(0, 2, 0);
        Camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
    }

    public void Run(float seconds) => Fixture.Step((int)MathF.Round(seconds / 0.02f));
}
