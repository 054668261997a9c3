using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Scenes;
using Quarn.PedestrianSystem;
using Yorp.Content.People;

namespace Yorp.Game.Tests.Pedestrians;

/// <summary>What a person's colliders report: one person, one report, whichever of its colliders a thing touches.</summary>
public sealed class SensorTests : IDisposable
{
    private readonly World _world;

    public SensorTests()
    {
        _world = TestStreet.WithOnePerson(new Behaviours());
    }

    [Fact]
    public void A_zone_swept_over_a_person_enters_once_and_leaves_once_though_it_covers_both_its_body_and_its_sensor()
    {
        var person = API.GetAllPedestrian()![0];
        Assert.True(person.IsInUse);
        // A zone as big as a reach, carried sideways through the person on a kinematic body, as the animal carries its own.
        var zone = new SceneObject("Zone") { Tag = "AttackZone" };
        zone.Transform.Position = person.Transform.Position + new Vector3(-6, 1, 0);
        var collider = zone.Add(new SphereCollider(1.5f) { IsTrigger = true });
        var body = zone.Add(new Rigidbody { IsKinematic = true, UseGravity = false });
        var told = new List<string>();
        Action<int, Collider> entered = (index, other) => told.Add(other == collider ? $"enter {index}" : "other");
        Action<int, Collider> left = (index, other) => told.Add(other == collider ? $"exit {index}" : "other");
        Events.OnAnyTriggerEnter += entered;
        Events.OnAnyTriggerExit += left;
        for (var frame = 0; frame <= 240; frame++)
        {
            // Across the person as it walks, swaying along its way, so that its edge covers the body, the sensor
            // ahead of it, both, and one again, over and over.
            var across = new Vector3(-6 + 12f * frame / 240, 1, 1.5f * MathF.Sin(MathF.PI * frame / 20));
            body.MovePosition(person.Transform.Position + across);
            _world.Step(1 / 60.0);
        }
        Events.OnAnyTriggerEnter -= entered;
        Events.OnAnyTriggerExit -= left;

        Assert.Equal(["enter 0", "exit 0"], told);
    }

    public void Dispose()
    {
        _world.Shutdown();
        Assert.Equal(0, Events.HandlerCount);
    }

    private sealed class Behaviours : IBehaviourList
    {
        public List<PedestrianBehaviour> GetBehaviours() => [new Walk()];
    }
}
