/*
 * Pins down how a pedestrian picks its behaviour and how its path can be edited, using one person
 * on a small test street. The constructor builds the world with a fixed behaviour list, the tests
 * drive it through the static API by index 0 and by stepping frames, and Dispose shuts it down.
 * Because the API and its events are static, each test must leave them empty for the next. The
 * nested behaviours count executions or refuse to start, which makes the selection visible.
 */
using System.Numerics;
using Engine;
using Engine.Scenes;
using Quarn.PedestrianSystem;
using Xunit;
using Yorp.Content.People;

namespace Yorp.Game.Tests.Pedestrians;

/// <summary>The selection rule and the path operations, on one person walking a short street.</summary>
public sealed class BehaviourContractTests : IDisposable
{
    private readonly World _world;
    private readonly Recorder _first = new();

    public BehaviourContractTests()
    {
        _world = TestStreet.WithOnePerson(new Behaviours(_first));
    }

    private Pedestrian Person => API.GetAllPedestrian()![0];

    [Fact]
    public void Of_two_behaviours_of_one_class_only_the_first_is_kept_and_the_walk_runs_when_nothing_else_can()
    {
        Assert.Equal(["Recorder", "Refuser", "Walk"], Person.Behaviours.Select(b => b.Name));
        Assert.Same(_first, Person.GetBehaviour<Recorder>());
        Assert.IsType<Walk>(Person.CurrentBehaviour);
    }

    [Fact]
    public void A_refusing_gate_clears_the_wish_and_a_behaviour_that_stops_itself_still_executes_that_frame()
    {
        var refuser = (Refuser)Person.GetBehaviour("Refuser")!;
        // Leaves a wish to run behind while the gate is already shut again; the refused start
        // below must then wipe that wish, not merely add none.
        refuser.Force();
        Assert.True(refuser.CanRun());
        API.StartBehavior<Refuser>(0);
        Assert.False(refuser.CanRun());

        // The recorder stops itself on becoming active, yet the first step still executes it and
        // keeps it current; only the second step selects the walk, so the count stays at 1.
        _first.StopOnActivation = true;
        API.StartBehavior<Recorder>(0);
        _world.Step(1 / 60.0);
        Assert.Equal(1, _first.Executions);
        Assert.Same(_first, Person.CurrentBehaviour);
        _world.Step(1 / 60.0);
        Assert.IsType<Walk>(Person.CurrentBehaviour);
        Assert.Equal(1, _first.Executions);
    }

    [Fact]
    public void Inserted_positions_get_falling_negative_indexes_and_the_last_inserted_at_the_front_comes_first()
    {
        API.FullRemovePath(0);
        // Each insert goes to position 0, pushing earlier ones back: after three, the list reads
        // -3, -2, -1 and the current target is the last one inserted, (3, 0, 0).
        Assert.Equal(-1, API.InsertPositionAsTarget(0, 0, new Vector3(1, 0, 0)));
        Assert.Equal(-2, API.InsertPositionAsTarget(0, 0, new Vector3(2, 0, 0)));
        Assert.Equal(-3, API.InsertPositionAsTarget(0, 0, new Vector3(3, 0, 0)));
        Assert.Equal([-3, -2, -1], API.GetWaypointList(0));
        Assert.Equal(new Vector3(3, 0, 0), API.GetCurrentWaypointPosition(0));
        // Position 5 lies beyond a path of three, so the insert returns int.MinValue and the
        // length stays 3.
        Assert.Equal(int.MinValue, API.InsertPositionAsTarget(0, 5, Vector3.Zero));
        Assert.Equal(3, API.GetPathLength(0));
    }

    [Fact]
    public void A_held_path_walked_to_its_end_is_told_once_and_the_walk_then_takes_the_graph_again_without_waypoint_0()
    {
        var told = 0;
        Events.OnDestinationReached += i => told += i == 0 ? 1 : 0;
        API.FullRemovePath(0);
        // The only target is 1.5 m ahead, near enough to be reached well within the 240 frames, or
        // 4 seconds, stepped below.
        API.InsertPositionAsTarget(0, 0, Person.Transform.Position + new Vector3(0, 0, 1.5f));
        API.RequestNewWaypoint(0);
        for (var i = 0; i < 240; i++)
            _world.Step(1 / 60.0);
        Assert.Equal(1, told);
        Assert.NotEmpty(API.GetWaypointList(0));
        // The range 1 to 10 rules out both waypoint 0 and the negative indexes of inserted
        // positions, so the path must come from the graph.
        Assert.All(API.GetWaypointList(0), w => Assert.InRange(w, 1, 10));
    }

    public void Dispose()
    {
        _world.Shutdown();
        // Shutdown must also drop handlers that a test added and did not remove, such as the
        // arrival counter; otherwise they would leak into the next test.
        Assert.Equal(0, Events.HandlerCount);
    }

    private sealed class Behaviours(Recorder first) : IBehaviourList
    {
        /// <summary>
        /// Holds two recorders on purpose: the first is the instance the tests keep, so they can
        /// tell which one survived.
        /// </summary>
        public List<PedestrianBehaviour> GetBehaviours() => [first, new Recorder(), new Refuser(), new Walk()];
    }

    private sealed class Recorder : PedestrianBehaviour
    {
        public bool StopOnActivation;

        public int Executions { get; private set; }

        public override void OnBecomeActive()
        {
            if (StopOnActivation)
                Stop();
        }

        public override void Execute(float turnAngle, float moveSpeed) => Executions++;

        public override void OnDestroy()
        {
        }
    }

    private sealed class Refuser : PedestrianBehaviour
    {
        private bool _allow;

        /// <summary>
        /// Opens the gate only for the length of Start, so the wish is recorded although every
        /// later check of the gate refuses.
        /// </summary>
        public void Force()
        {
            _allow = true;
            Start();
            _allow = false;
        }

        public override bool IsAllowedAtWantedLevel(int wantedLevel) => _allow;

        public override void Execute(float turnAngle, float moveSpeed)
        {
        }

        public override void OnDestroy()
        {
        }
    }
}
