using System.Numerics;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Quarn.PedestrianSystem;
using Yorp.Content.City;
using Yorp.Content.City.Walkways;
using Yorp.Game.Interactive;
using Yorp.Game.PedestrianBehavior;
using Yorp.Game.PedestrianReaction;
using Yorp.Game.Services.DynamicSpawner;
using Yorp.Game.Services.Wanted;
using Yorp.Game.Tests.Play;
using Zarvo.Services;

namespace Yorp.Game.Tests.Pedestrians;

/// <summary>City life played through the controls: cars wrecked up to five stars, the crowd's answer, and the streets calming down.</summary>
public sealed class CityLifeTests
{
    /// <summary>Cars wrecked before the test gives up on five stars.</summary>
    private const int MostCars = 9;

    /// <summary>How near a blast people are frightened, and how soon they must run.</summary>
    private const float FearRadius = 15f;
    private const double FleeWithin = 1.5;

    /// <summary>A walker who begins to give way more often than this within a second flickers.</summary>
    private const int MostGivingWayASecond = 4;

    private sealed record Change(double Time, int Index, string Behaviour, int Stars);

    private sealed record Blast(double Time, Vector3 At, List<(int Index, Vector3 Position)> Near)
    {
        /// <summary>Where the people near it stood a while after it.</summary>
        public Dictionary<int, Vector3> After { get; } = new();
    }

    [Fact]
    public void Wrecked_cars_bring_five_stars_a_fleeing_attacking_chasing_and_searching_crowd_and_then_calm_streets_and_new_cars()
    {
        using var play = new Play.Play(new GameBoot(Play.Play.FreePlayFolder()));
        var pilot = new Pilot(play);
        var world = play.World;
        var wanted = (WantedService)SingleService<IWantedService>.Instance!;
        var pedestrians = API.GetAllPedestrian()!;
        var log = new List<string>();
        string Story() => string.Join("\n", log.TakeLast(40));

        var changes = new List<Change>();
        Events.OnBehaviourChanged += (index, behaviour) => changes.Add(new Change(pilot.Time, index, behaviour.Name, wanted.GetWantedStar()));
        var blasts = new List<Blast>();
        var wrecks = new List<Vehicle>();
        var seenWreckGo = new List<(Vehicle Car, bool InView, float Distance)>();
        Camera Camera() => Engine.Rendering.Camera.Main!;
        bool InView(Vector3 p) => Camera().WorldToViewportPoint(p) is { Z: > 0, X: >= -0.05f and <= 1.05f, Y: >= -0.05f and <= 1.05f };
        var wreckInView = new Dictionary<Vehicle, bool>();
        var newCars = new List<(DSBaseProps Car, bool InView)>();
        var knownCars = world.FindAll<DSBaseProps>().ToHashSet();
        pilot.Frame += () =>
        {
            foreach (var blast in blasts)
                if (blast.After.Count == 0 && pilot.Time > blast.Time + FleeWithin + 1)
                    foreach (var (index, _) in blast.Near)
                        blast.After[index] = pedestrians[index].Transform.Position;
            if (world.FindAll<DSBaseProps>() is var cars && cars.Count != knownCars.Count(k => !k.IsDestroyed))
                foreach (var car in cars.Where(c => knownCars.Add(c)))
                    newCars.Add((car, InView(car.Transform.Position)));
            foreach (var wreck in wrecks)
            {
                if (wreck.IsDestroyed && wreckInView.TryGetValue(wreck, out var wasInView))
                {
                    seenWreckGo.Add((wreck, wasInView, Vector3.Distance(wreck.Transform.Position, pilot.Animal.Position)));
                    wreckInView.Remove(wreck);
                }
                else if (!wreck.IsDestroyed)
                {
                    wreckInView[wreck] = InView(wreck.Transform.Position);
                }
            }
        };

        // Wreck the nearest car, again and again, sprinting between them: the fines must come faster than the cooling.
        var carsWrecked = 0;
        var watched = new HashSet<Vehicle>();
        for (var attempt = 0; attempt < MostCars + 3 && wanted.GetWantedStar() < 5; attempt++)
        {
            // A car of the spawner's counts a little nearer: one of them must go, so that its point is seen to fill again.
            var car = world.FindAll<Vehicle>().Where(v => !v.IsWrecked)
                .OrderBy(v => Steering.FlatDistance(v.Transform.Position, pilot.Animal.Position) - (v.Get<DSBaseProps>() is null ? 0 : 20)).First();
            var life = car.Get<VehicleLife>()!;
            // Who stands near is read at the moment of the blast.
            if (watched.Add(car))
                car.OnDestroyed += () => blasts.Add(new Blast(pilot.Time, car.Transform.Position,
                [.. pedestrians.Where(p => p.IsInUse && !p.IsDown && Vector3.Distance(p.Transform.Position, car.Transform.Position) < FearRadius)
                    .Select(p => (p.PedestrianIndex, p.Transform.Position))]));
            pilot.Press(Key.LeftShift, true);
            var reached = pilot.WalkTo(() => car.Transform.Position, 3.6f);
            log.Add($"{pilot.Time:F1} s: to {car.Owner.Name} at {car.Transform.Position}: {reached}, stand at {pilot.Animal.Position}");
            for (var shot = 0; shot < 5 && !car.IsWrecked; shot++)
            {
                pilot.Aim(car.Transform.Position);
                pilot.Tap(Key.Q);
                pilot.Run(1.0);
            }
            log.Add($"  health {life.Health}, stars {wanted.GetWantedStar()} ({wanted.WantedUnit})");
            if (!car.IsWrecked)
                continue;
            carsWrecked++;
            wrecks.Add(car);
        }
        Assert.True(wanted.GetWantedStar() == 5, $"{carsWrecked} cars wrecked brought only {wanted.GetWantedStar()} stars\n{Story()}");
        Assert.InRange(carsWrecked, 5, MostCars);
        Assert.Equal(PursuitStages.Max, wanted.Stage);

        // People near each blast ran from it, and away from it.
        var near = blasts.Sum(b => b.Near.Count);
        var ran = blasts.Sum(b => b.Near.Count(n => Fled(b, n.Index)));
        var away = blasts.Sum(b => b.Near.Count(n => Fled(b, n.Index) && b.After.TryGetValue(n.Index, out var later) &&
            Steering.FlatDistance(later, b.At) > Steering.FlatDistance(n.Position, b.At) + 1f));
        log.Add($"{ran} of {near} people near the blasts fled, {away} of them away from the blast");
        Assert.True(near >= 5 && ran * 3 >= near * 2 && away * 3 >= ran * 2, Story());

        // From three stars on, the people who meet the animal strike at it; below three they never do.
        pilot.Run(12);
        Assert.DoesNotContain(changes, c => c.Behaviour == nameof(AttackPlayerBehavior) && c.Stars < 3);
        var attacks = changes.Count(c => c.Behaviour == nameof(AttackPlayerBehavior));
        log.Add($"{pilot.Time:F1} s: {attacks} attacks, {Chasing().Count} chasing");
        Assert.True(attacks > 0, Story());

        // Over the block across the street: the chasers must find their way round its buildings.
        var plan = CityPlan.Level1;
        var across = Across(pilot.Animal.Position);
        var farSide = across.Centre + Vector3.Normalize(across.Centre with { Y = 0 }) * (CityPlan.Pitch / 2);
        Assert.True(pilot.FlyTo(farSide, 34f), $"the flight over the block ended at {pilot.Animal.Position}\n{Story()}");
        pilot.Run(1);
        var physics = PhysicsWorld.Of(world);
        var blocked = Chasing().Where(p => Behind(physics, p.Transform.Position, pilot.Animal.Position)).Select(p => p.PedestrianIndex).ToHashSet();
        log.Add($"{pilot.Time:F1} s: landed at {pilot.Animal.Position}; {Chasing().Count} chasing, {blocked.Count} with buildings between");
        Assert.NotEmpty(blocked);
        var came = -1;
        for (var t = 0.0; t < 60 && came < 0; t += 0.25)
        {
            pilot.Run(0.25);
            came = pedestrians.FirstOrDefault(p => blocked.Contains(p.PedestrianIndex) && p.IsInUse &&
                Steering.FlatDistance(p.Transform.Position, pilot.Animal.Position) < 12f)?.PedestrianIndex ?? -1;
        }
        log.Add($"{pilot.Time:F1} s: chaser {came} came round the block, stars {wanted.GetWantedStar()}");
        Assert.True(came >= 0, Story());

        // Off into the air and onto a roof: the chase ends where the path can reach, and the chasers search.
        var flewOff = pilot.Time;
        var roof = plan.Roofs.Where(r => r.Height > 6f).OrderBy(r => Steering.FlatDistance(r.Clear.Centre, pilot.Animal.Position)).First();
        Assert.True(pilot.FlyTo(roof.Clear.Centre, roof.Height + 12f), $"the flight to {roof.Building} ended at {pilot.Animal.Position}\n{Story()}");
        var searchSeen = false;
        for (var t = 0.0; t < 20 && !searchSeen; t += 0.1)
        {
            pilot.Run(0.1);
            searchSeen = pedestrians.Any(p => p.IsInUse && p.CurrentBehaviour is LookingSearchBehavior &&
                p.Animator.GetCurrentState(2).TagHash == Engine.Animation.ParameterHash.Of("LookingSearch"));
        }
        var searches = changes.Count(c => c.Behaviour == nameof(LookingSearchBehavior) && c.Time > flewOff);
        log.Add($"{pilot.Time:F1} s: on {roof.Building} at {pilot.Animal.Position}, {searches} searches since");
        Assert.True(searches > 0 && searchSeen, Story());

        // Looking away from the plaza, on the roof, until the stars have cooled and a little more.
        pilot.Aim(pilot.Animal.Position * 2);
        for (var t = 0.0; t < 70 && wanted.WantedUnit > 0; t += 0.5)
            pilot.Run(0.5);
        Assert.Equal(0f, wanted.WantedUnit);
        pilot.Run(25);
        log.Add($"{pilot.Time:F1} s: cooled; {wrecks.Count(w => !w.IsDestroyed)} of {wrecks.Count} wrecks left");

        // The streets are calm again: people walk the pavements.
        var graph = WaypointGraph.Level1;
        var inUse = pedestrians.Where(p => p.IsInUse && !p.IsDown).ToList();
        // The way back to the pavements counts: it is how the last searchers get there.
        var calm = inUse.Count(p => p.CurrentBehaviour is Walk or Crossing or StopAtCrossing or AvoidStaticObstacles or AvoidDynamicObstacles or
            AvoidOtherPedestrians or BackWayBehavior);
        var onPavement = inUse.Count(p => Steering.FlatDistance(p.Transform.Position, graph[graph.Nearest(p.Transform.Position)].Position) < WaypointGraph.MaxLinkLength);
        log.Add($"{calm} of {inUse.Count} calm, {onPavement} on the pavements: " +
            string.Join(", ", inUse.Where(p => p.CurrentBehaviour is not Walk).Select(p => p.CurrentBehaviour?.Name)));
        Assert.True(calm >= inUse.Count - 2 && onPavement >= inUse.Count - 2, Story());

        // The wrecks went where the player could not see them go, and new cars stand at the spawner's points.
        Assert.All(wrecks, w => Assert.True(w.IsDestroyed, $"the wreck at {w.Transform.Position} is still there\n{Story()}"));
        Assert.All(seenWreckGo, g => Assert.True(!g.InView && g.Distance > 20f, $"a wreck went in view or {g.Distance:F0} m off"));
        var points = world.FindAll<DynamicSpawnerPoint>().Select(p => p.Transform.Position).ToList();
        var standing = world.FindAll<DSBaseProps>().Where(c => !c.Get<Vehicle>()!.IsWrecked).ToList();
        Assert.Equal(2, standing.Count);
        Assert.All(standing, c => Assert.Contains(points, p => Vector3.Distance(p, c.Transform.Position) < 0.5f));
        Assert.Contains(newCars, n => !n.InView);
        Assert.DoesNotContain(newCars, n => n.InView);
        Assert.Empty(play.Boot.Problems);

        // Giving way, once begun, holds until the other has passed: it does not hand back to the walk and start
        // again as the two walk on.
        var gaveWay = changes.GroupBy(c => c.Index)
            .SelectMany(g => g.Zip(g.Skip(1)).Where(p => p.First.Behaviour == nameof(Walk) && p.Second.Behaviour == nameof(AvoidOtherPedestrians)))
            .Select(p => p.Second).ToList();
        var busiest = gaveWay.GroupBy(c => c.Index)
            .Select(g => (Index: g.Key, Most: g.Max(c => g.Count(d => d.Time >= c.Time && d.Time < c.Time + 1))))
            .MaxBy(b => b.Most);
        Assert.True(gaveWay.Count > 0 && busiest.Most <= MostGivingWayASecond,
            $"{gaveWay.Count} times walkers gave way; person {busiest.Index} began to {busiest.Most} times within a second");

        bool Fled(Blast blast, int index) =>
            changes.Any(c => c.Index == index && c.Behaviour == nameof(ScaredBehavior) && c.Time >= blast.Time - 0.05 && c.Time <= blast.Time + FleeWithin);

        List<Quarn.PedestrianSystem.Pedestrian> Chasing() =>
            [.. pedestrians.Where(p => p.IsInUse && p.CurrentBehaviour is PursueBehavior chase && chase.IsRunning())];
    }

    /// <summary>The block of houses across the street from the plaza, nearer <paramref name="from"/>.</summary>
    private static (Vector3 Centre, int Column, int Row) Across(Vector3 from)
    {
        var best = (Centre: Vector3.Zero, Column: 0, Row: 0);
        var bestDistance = float.MaxValue;
        // Not the tower's block to the south: it stands taller than the flight.
        foreach (var (c, r) in new[] { (1, 2), (2, 3) })
        {
            var centre = CityPlan.BlockCentre(c, r);
            var d = Steering.FlatDistance(centre, from);
            if (d < bestDistance)
                (best, bestDistance) = ((centre, c, r), d);
        }
        return best;
    }

    /// <summary>Whether something solid stands between two people at chest height.</summary>
    private static bool Behind(PhysicsWorld physics, Vector3 from, Vector3 to)
    {
        var a = from + new Vector3(0, 1.2f, 0);
        var b = to + new Vector3(0, 1.2f, 0);
        var hits = new RaycastHit[8];
        var count = physics.RaycastAll(a, b - a, hits, Vector3.Distance(a, b));
        for (var i = 0; i < count; i++)
            if (hits[i].Collider.AttachedRigidbody is null)
                return true;
        return false;
    }
}
