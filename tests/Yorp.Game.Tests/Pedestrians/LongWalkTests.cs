using System.Numerics;
using Engine.Physics;
using Quarn.PedestrianSystem;

namespace Yorp.Game.Tests.Pedestrians;

/// <summary>The crowd left to itself for a long while: nobody walks through a wall or stands stuck.</summary>
public sealed class LongWalkTests
{
    /// <summary>Game time watched, the frame rate it is stepped at and how often positions are read.</summary>
    private const double Minutes = 10;
    private const double FrameRate = 30;
    private const double SampleEvery = 0.5;

    /// <summary>A walker that has gone less than this far in this long is stuck.</summary>
    private const float StuckDistance = 1.5f;
    private const double StuckSeconds = 12;

    /// <summary>The height over the feet at which a person's body is tested against the city's walls.</summary>
    private const float ChestHeight = 1.2f;

    [Fact]
    public void Over_ten_minutes_nobody_walks_through_a_building_or_stays_stuck_or_strays_from_the_way_while_walking()
    {
        using var boot = new GameBoot(Play.Play.FreePlayFolder());
        Assert.True(boot.RunUntil(() => API.ActiveCount == 60, TimeSpan.FromSeconds(60)), "the crowd never reached sixty");
        var physics = PhysicsWorld.Of(boot.World);
        var pedestrians = API.GetAllPedestrian()!;
        var found = new Collider[8];
        var walkingSince = new double[pedestrians.Count];
        var walkingFrom = new Vector3[pedestrians.Count];
        var failures = new List<string>();
        var samples = 0;
        // Nobody bothers them, so nobody should find itself off its way and need the way back.
        var wayBacks = new List<string>();
        Events.OnBehaviourChanged += (index, behaviour) =>
        {
            if (behaviour is Yorp.Game.PedestrianBehavior.BackWayBehavior)
                wayBacks.Add($"person {index} at {pedestrians[index].Transform.Position}");
        };

        var time = 0.0;
        var nextSample = 0.0;
        while (time < Minutes * 60 && failures.Count < 10)
        {
            boot.World.Step(1 / FrameRate);
            time += 1 / FrameRate;
            if (time < nextSample)
                continue;
            nextSample += SampleEvery;
            for (var i = 0; i < pedestrians.Count; i++)
            {
                var p = pedestrians[i];
                var position = p.Transform.Position;
                if (!p.IsInUse || p.CurrentBehaviour is not (Walk or Crossing))
                {
                    walkingSince[i] = -1;
                    continue;
                }
                samples++;
                var count = physics.OverlapSphere(position + new Vector3(0, ChestHeight, 0), 0.05f, found);
                for (var c = 0; c < count; c++)
                    if (found[c].AttachedRigidbody is null)
                        failures.Add($"{time:F1} s: person {i} at {position} is inside {found[c].Owner.Name}");
                if (walkingSince[i] < 0)
                {
                    walkingSince[i] = time;
                    walkingFrom[i] = position;
                    continue;
                }
                if (Steering.FlatDistance(position, walkingFrom[i]) >= StuckDistance)
                {
                    walkingSince[i] = time;
                    walkingFrom[i] = position;
                }
                else if (time - walkingSince[i] > StuckSeconds)
                {
                    failures.Add($"{time:F1} s: person {i} walked only {Steering.FlatDistance(position, walkingFrom[i]):F2} m in {StuckSeconds} s at {position}");
                    walkingSince[i] = time;
                    walkingFrom[i] = position;
                }
            }
        }

        Assert.True(failures.Count == 0, string.Join("\n", failures));
        Assert.True(wayBacks.Count == 0, $"{wayBacks.Count} ways back: " + string.Join("; ", wayBacks.Take(10)));
        // Most of the time most people walk; the rest wait at kerbs and step round things.
        Assert.True(samples > 60 * Minutes * 60 / SampleEvery * 0.4, $"only {samples} samples of people walking");
        Assert.Empty(boot.Problems);
    }
}
