using System.Numerics;
using Quarn.PedestrianSystem;

namespace Yorp.Game.Tests.Pedestrians;

/// <summary>Where the crowd first stands follows the world's seed: a seeded game repeats it, another seed moves it.</summary>
public sealed class CrowdSeedTests
{
    private static Vector3[] Placed(int seed)
    {
        var world = TestStreet.WithPeople(new Behaviours(), people: 8, seed, waypoints: 60);
        var placed = API.GetAllPedestrian()!.Where(p => p.IsInUse).Select(p => p.Transform.Position).ToArray();
        world.Shutdown();
        return placed;
    }

    [Fact]
    public void The_same_seed_places_the_crowd_alike_and_another_seed_elsewhere()
    {
        var first = Placed(0);

        Assert.Equal(8, first.Length);
        Assert.Equal(first, Placed(0));
        Assert.NotEqual(first, Placed(12345));
    }

    private sealed class Behaviours : IBehaviourList
    {
        public List<PedestrianBehaviour> GetBehaviours() => [new Walk()];
    }
}
