/*
 * Runs the full game and checks its crowd: filling to sixty, walking near the player, capping an
 * oversized setting, and chasing at the top wanted stage. Each test boots its own game and waits
 * on a condition with a time limit, since people appear over several frames. The chase tests first
 * let the crowd spread out, then raise fines through the wanted service and read behaviours and
 * positions back from the static pedestrian API. Distances and times carry margins, because people
 * keep moving between a measurement and its check.
 */
using System.Numerics;
using Engine.Scenes;
using Quarn.PedestrianSystem;
using Xunit;
using Yorp.Content.City.Walkways;
using Yorp.Game.PedestrianBehavior;
using Yorp.Game.Services.PlayerSpawner;
using Yorp.Game.Services.Wanted;
using Zarvo.Services;

namespace Yorp.Game.Tests.Pedestrians;

/// <summary>The level's crowd, in the booted game.</summary>
public sealed class CrowdTests
{
    [Fact]
    public void The_level_fills_with_sixty_people_who_walk_the_pavements_near_the_player_meet_one_another_and_leave_no_handlers_behind()
    {
        using var boot = new GameBoot();
        Assert.True(boot.RunUntil(() => API.ActiveCount == 60, TimeSpan.FromSeconds(60)), "the crowd never reached sixty");
        var pedestrians = API.GetAllPedestrian()!;
        var start = new Vector3[pedestrians.Count];
        // Stored by list position but read back below by PedestrianIndex, so the two must be the
        // same number.
        for (var i = 0; i < start.Length; i++)
            start[i] = pedestrians[i].Transform.Position;

        // People passing on a pavement meet, each as someone else: nobody counts the rest of the crowd as itself,
        // and in ordinary walking someone gives way.
        var meetings = 0;
        var gaveWay = 0;
        Action<int, Pedestrian> met = (index, other) => meetings += other.PedestrianIndex != index ? 1 : 0;
        Action<int, PedestrianBehaviour> changed = (_, behaviour) => gaveWay += behaviour is AvoidOtherPedestrians ? 1 : 0;
        // Kept in variables so that the same delegates can be removed after the ten seconds; the
        // later handler count then speaks of the game's own handlers, not of the test's.
        Events.OnPedestrianTriggerEnter += met;
        Events.OnBehaviourChanged += changed;
        boot.Run(10);
        Events.OnPedestrianTriggerEnter -= met;
        Events.OnBehaviourChanged -= changed;
        Assert.True(meetings > 0, "no one ever met anyone");
        Assert.True(gaveWay > 0, $"{meetings} meetings, and no one gave way");

        var graph = WaypointGraph.Level1;
        var player = boot.World.FindFirst<Player>()!.Transform.Position;
        var moved = 0;
        foreach (var p in pedestrians)
        {
            if (!p.IsInUse)
                continue;
            var position = p.Transform.Position;
            var nearest = graph[graph.Nearest(position)].Position;
            // Nobody may be a full link length or more from the nearest waypoint, which is how
            // being on the pavements is measured here.
            Assert.True(Steering.FlatDistance(position, nearest) < WaypointGraph.MaxLinkLength, $"{p.PedestrianIndex} strayed to {position}");
            Assert.True(Steering.FlatDistance(position, player) < 75f, $"{p.PedestrianIndex} kept at {position}");
            // Over ten seconds 3 m is a modest walk, and only more than 40 people need to manage
            // it, which leaves room for those who wait or give way.
            if (Vector3.Distance(position, start[p.PedestrianIndex]) > 3f)
                moved++;
        }
        Assert.True(moved > 40, $"only {moved} people walked");
        Assert.True(Events.HandlerCount > 0);

        // Loading the level again tears down the old crowd. The short run lets that happen, and
        // the check comes before a new crowd has started, when the list must be null and no
        // handler left.
        boot.World.LoadScene("Level1");
        boot.Run(0.1);
        Assert.Null(API.GetAllPedestrian());
        Assert.Equal(0, Events.HandlerCount);
    }

    [Fact]
    public void A_crowd_setting_beyond_what_the_game_holds_is_capped_with_a_warning()
    {
        static void Huge(string root)
        {
            var file = Path.Combine(root, "Services/PedestrianSettings.json");
            // The replacement needs this exact text in the settings; if the default changed,
            // nothing would be replaced and the count of 600 below would fail.
            File.WriteAllText(file, File.ReadAllText(file).Replace("\"NrOfPedestrians\": 60", "\"NrOfPedestrians\": 100000"));
        }
        using var boot = new GameBoot(null, [], Huge);

        Assert.True(boot.RunUntil(() => API.GetAllPedestrian() is not null, TimeSpan.FromSeconds(60)), "the crowd never started");
        // The cap applies to the list itself, which holds 600 entries whether or not those people
        // are in use yet.
        Assert.Equal(600, API.GetAllPedestrian()!.Count);
        Assert.Single(boot.Problems);
        Assert.EndsWith("NrOfPedestrians 100000 is more than the game can hold; keeping 600", boot.Problems.Single());
    }

    [Fact]
    public void At_the_top_wanted_stage_exactly_the_people_within_the_pursuit_distance_give_chase()
    {
        using var boot = new GameBoot();
        var wanted = SpreadCrowd(boot);
        var player = boot.World.FindFirst<Player>()!.Transform.Position;
        var pedestrians = API.GetAllPedestrian()!;
        var distance = new float[pedestrians.Count];
        // Someone not in use gets the largest distance, so the check below expects no chase of
        // them.
        for (var i = 0; i < distance.Length; i++)
            distance[i] = pedestrians[i].IsInUse ? Vector3.Distance(pedestrians[i].Transform.Position, player) : float.MaxValue;

        // Raises one fine per star within a single frame, leaving no time for cooling; the stage
        // is asserted before anything else relies on it.
        for (var i = 0; i < WantedService.StarCount; i++)
            wanted.IncreaseWanted(FineObjID.Car);
        Assert.Equal(PursuitStages.Max, wanted.Stage);
        // A physics step tells the stage, and the next frame's choice starts the chase.
        boot.Run(2 / 60.0);

        const float pursuit = 30f;
        var chasing = 0;
        foreach (var p in pedestrians)
        {
            // Uses the distance taken before the fines, while the choice was made up to two frames
            // later. At 29.5 m or less to 30.5 m or more the outcome is fixed; someone at 30.2 m
            // may do either.
            var d = distance[p.PedestrianIndex];
            var chases = p.CurrentBehaviour is PursueBehavior;
            if (chases)
                chasing++;
            // People move a few centimetres in two frames; only those that close to the edge may go either way.
            if (d < pursuit - 0.5f)
                Assert.True(chases, $"{p.PedestrianIndex} at {d:0.0} m does not chase");
            else if (d > pursuit + 0.5f)
                Assert.False(chases, $"{p.PedestrianIndex} at {d:0.0} m chases");
        }
        Assert.True(chasing > 0, "nobody was near enough to chase");
    }

    [Fact]
    public void Chasers_at_five_stars_gather_round_the_standing_animal_without_standing_in_one_another()
    {
        using var boot = new GameBoot();
        var wanted = SpreadCrowd(boot);
        var pedestrians = API.GetAllPedestrian()!;
        // Topped up while they come, so that the stars do not cool below the chase.
        for (var t = 0; t < 8; t++)
        {
            // Refills to the full star count every 2.5 seconds, eight times, so the chase lasts 20
            // seconds in all.
            while (wanted.GetWantedStar() < WantedService.StarCount)
                wanted.IncreaseWanted(FineObjID.Car);
            boot.Run(2.5);
        }

        var player = boot.World.FindFirst<Player>()!.Transform.Position;
        // People who are down are left out, as a body on the ground may well overlap someone
        // standing.
        var standing = pedestrians.Where(p => p.IsInUse && !p.IsDown).ToList();
        var near = standing.Where(p => Steering.FlatDistance(p.Transform.Position, player) < 5f).ToList();
        // Without a minimum of ten the overlap check could pass simply because hardly anyone came.
        Assert.True(near.Count >= 10, $"only {near.Count} people came near the animal");
        // Two bodies are 0.3 m in radius: closer than that, one stands half inside the other.
        var inOthers = near.Where(p => standing.Any(o => o != p && Steering.FlatDistance(o.Transform.Position, p.Transform.Position) < 0.3f)).ToList();
        Assert.True(inOthers.Count == 0,
            $"{inOthers.Count} of {near.Count} near the animal stand in another: " + string.Join(", ", inOthers.Select(p => p.Transform.Position)));
    }

    /// <summary>Runs the booted game until its sixty people are out and past the wanted service's delay after the
    /// level starts, with the people spread along their ways.</summary>
    private static WantedService SpreadCrowd(GameBoot boot)
    {
        Assert.True(boot.RunUntil(() => API.ActiveCount == 60, TimeSpan.FromSeconds(60)), "the crowd never reached sixty");
        // Needed before any fine is raised: the delay has to run out, and the people need time to
        // leave the places where they appeared.
        boot.Run(4);
        return (WantedService)Service.Container!.GetSingle<IWantedService>()!;
    }
}
