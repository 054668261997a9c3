/*
 * Checks path finding on the baked yard at two levels. GridSearch answers one search at once, and
 * its State, ReachesTarget and Error describe the last one. PathSeeker queues requests, spends a
 * limited number of nodes on them per frame and answers through callbacks, while a Seeker
 * component ties requests to the life of its object. A seeker may also be given a grid that is
 * still being baked. Most tests walk between West and East, with the house in between.
 */
using System.Numerics;
using Engine.Navigation;
using Engine.Scenes;

namespace Engine.Tests.Navigation;

public class PathSeekerTests : WorldTest
{
    /// <summary>
    /// The straight line from here to East runs through the house, which reaches 2 m from the
    /// origin, so a path between them has to bend.
    /// </summary>
    private static readonly Vector3 West = new(-10, 0, 0.3f);
    private static readonly Vector3 East = new(8, 0, -0.2f);

    [Fact]
    public void A_path_round_the_house_is_a_few_straight_walks_on_walkable_ground_from_start_to_target()
    {
        var grid = NavYard.Bake(NewWorld());
        var points = new List<Vector3>();

        Assert.True(new GridSearch(grid).FindPath(West, East, points));

        // The ends are the very positions asked for, not the centres of their cells.
        Assert.Equal(West, points[0]);
        Assert.Equal(East, points[^1]);
        Assert.InRange(points.Count, 3, 4);
        NavYard.AssertWalkable(grid, points);
        var length = 0f;
        // The straight line measures about 18.01 m, so the range below leaves the detour at most
        // some 1.5 m.
        for (var i = 1; i < points.Count; i++)
            length += Vector3.Distance(points[i - 1], points[i]);
        // Hugging the house: barely longer than the straight line it blocks.
        Assert.InRange(length, 18f, 19.5f);
    }

    [Fact]
    public void Unreachable_targets_end_at_the_nearest_reachable_point_and_a_blocked_start_is_an_error()
    {
        var grid = NavYard.Bake(NewWorld());
        var search = new GridSearch(grid);
        var points = new List<Vector3>();
        // The region of the start's cell is what counts as reachable when the expected end is
        // looked up below.
        grid.TryCell(West, out var from);

        // On the roof: the path ends on the ground beside the house, at the walkable cell nearest the target.
        var roof = NavYard.House + new Vector3(0.5f, 3, 1.8f);
        // The target is (0.5, 6, 1.8), on top of the house. An unreachable target still gives a
        // path and true; only ReachesTarget tells that it stops short.
        Assert.True(search.FindPath(West, roof, points));
        Assert.False(search.ReachesTarget);
        Assert.True(grid.TryNearestWalkable(roof, grid.Region(from), 10, out var nearest));
        // With the target out of reach, the path ends at a cell centre instead of the position
        // asked for.
        Assert.Equal(grid.Centre(nearest), points[^1]);
        // A walker's radius off the wall, rounded out to the next cell.
        Assert.InRange(points[^1].Z, NavYard.HouseHalf + 0.3f, NavYard.HouseHalf + 0.8f);
        NavYard.AssertWalkable(grid, points);

        // In the air over open ground: the point under it.
        Assert.True(search.FindPath(West, new Vector3(8, 12, 8), points));
        Assert.True(search.ReachesTarget);
        // X and Z are kept exactly, and only the height drops from 12 to the ground.
        Assert.Equal(new Vector3(8, 0, 8), points[^1]);

        // Inside the walled courtyard: outside its walls, as near as can be got.
        Assert.True(search.FindPath(West, NavYard.Courtyard, points));
        Assert.False(search.ReachesTarget);
        // The walls' outer faces lie 3.2 m from the middle, and the walker's margin adds about 0.3
        // m, so some 3.5 m is the nearest possible.
        Assert.InRange(Vector3.Distance(points[^1], NavYard.Courtyard), 3.4f, 4.2f);

        // A start inside the house is not moved to open ground: the search fails, and Error says
        // why.
        Assert.False(search.FindPath(NavYard.House, East, points));
        Assert.Equal(SearchState.Failed, search.State);
        Assert.False(string.IsNullOrEmpty(search.Error));
    }

    [Fact]
    public void A_search_allocates_nothing_once_its_arrays_are_made()
    {
        var grid = NavYard.Bake(NewWorld());
        var search = new GridSearch(grid);
        var points = new List<Vector3>();
        // The first round lets the reused lists grow to the longest path; the second must cost nothing.
        var before = 0L;
        for (var round = 0; round < 2; round++)
        {
            // Taken anew in each round, so after the loop it holds the count at the start of the
            // second round, and the difference leaves out the first.
            before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 20; i++)
                Assert.True(search.FindPath(West + new Vector3(0, 0, i * 0.1f), East + new Vector3(0, 0, i * 0.2f), points));
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Requests_are_answered_in_turn_within_the_frame_budget_and_cancelled_ones_never()
    {
        var world = NewWorld();
        var grid = NavYard.Bake(world);
        // The budget is kept small so that one search round the house needs several frames.
        var seeker = PathSeeker.Install(world, grid, nodesPerFrame: 40);
        Assert.Same(seeker, PathSeeker.Of(world));
        var answers = new List<string>();
        PathResult first = default;
        seeker.StartPath(West, East, r => { first = r; answers.Add("first"); });
        var cancelled = seeker.StartPath(West, East, _ => answers.Add("cancelled"));
        // This request is bound to fail, yet it waits its turn behind the first instead of being
        // answered at once.
        seeker.StartPath(NavYard.House, East, r => answers.Add("blocked: " + r.Error));
        seeker.StartPath(East, West, _ => answers.Add("last"));
        Assert.True(seeker.Cancel(cancelled));
        // The request is already gone, so cancelling it again returns false.
        Assert.False(seeker.Cancel(cancelled));

        world.Run(1);
        // One frame's 40 nodes are not enough to finish the first search.
        Assert.Empty(answers);
        var frames = 1;
        // Three answers are due from four requests, as one was cancelled. The cap of 200 frames
        // ends the loop if an answer fails to come.
        while (answers.Count < 3 && frames < 200)
        {
            world.Run(1);
            frames++;
        }

        Assert.Equal(3, answers.Count);
        Assert.Equal("first", answers[0]);
        Assert.StartsWith("blocked: ", answers[1]);
        Assert.Equal("last", answers[2]);
        Assert.True(first.Succeeded && first.ReachesTarget);
        NavYard.AssertWalkable(grid, first.Points!);
        // Two searches round the house at 40 cells a frame: more than one frame each, not hundreds.
        Assert.InRange(frames, 4, 60);
        Assert.Equal(0, seeker.Pending);
    }

    [Fact]
    public void A_seekers_requests_end_with_its_object_and_without_a_service_it_answers_with_an_error()
    {
        var world = NewWorld();
        var grid = NavYard.Bake(world);
        var agent = new SceneObject("walker").Add(new Seeker());
        PathResult early = default;
        agent.StartPath(West, East, r => early = r);
        // Without an installed service the callback runs within StartPath itself, so no step is
        // needed before this check.
        Assert.Equal(Seeker.NoNavigation, early.Error);

        var seeker = PathSeeker.Install(world, grid);
        var answered = 0;
        agent.StartPath(West, East, _ => answered++);
        agent.StartPath(East, West, _ => answered++);
        var other = new SceneObject("other").Add(new Seeker());
        // Counts 10 where the walker's requests count 1 each, so the total shows whose answers
        // came: 10 means only this one, 12 would mean all three.
        other.StartPath(West, East, _ => answered += 10);
        // Destroyed before any frame has run, so both of its requests are still waiting and must
        // be dropped.
        world.DestroyNow(agent.Owner);
        world.Run(5);

        Assert.Equal(10, answered);
        Assert.Equal(0, seeker.Pending);
    }

    [Fact]
    public void Requests_made_while_the_grid_bakes_wait_for_it_and_come_in_the_frames_and_with_the_points_of_a_baked_grid()
    {
        var grid = NavYard.Bake(NewWorld());
        // Both seekers are driven by hand through RunFrame with the same requests and budget, and
        // differ only in whether the grid is there from the start.
        var ready = new PathSeeker(grid, nodesPerFrame: 40);
        var baking = new PathSeeker(Task.Run(async () =>
        {
            await Task.Delay(200);
            return grid;
        }), nodesPerFrame: 40);
        var answers = new[] { new List<string>(), new List<string>() };
        var seekers = new[] { ready, baking };
        for (var frame = 0; frame < 80; frame++)
        {
            for (var k = 0; k < 2; k++)
            {
                var said = answers[k];
                // Copies the frame in which the request is made. Lambdas share a for loop's
                // variable, which would have moved on by the time they run.
                var at = frame;
                if (frame == 3)
                {
                    seekers[k].StartPath(West, East, r => said.Add($"{at}: {string.Join(" ", r.Points!)}"));
                    seekers[k].StartPath(NavYard.House, East, r => said.Add($"{at}: {r.Error}"));
                }
                if (frame == 5)
                    seekers[k].StartPath(East, West, r => said.Add($"{at}: {string.Join(" ", r.Points!)}"));
                seekers[k].RunFrame();
            }
            // The bake's 200 ms delay should outlast these first frames, so they must return while
            // it is still running.
            if (frame < 3)
                Assert.True(baking.Baking, "nothing to search yet, so nothing waits for the grid");
        }

        Assert.False(baking.Baking);
        Assert.Same(grid, baking.Grid);
        Assert.Equal(3, answers[0].Count);
        // Order, points and error text must agree, so a late grid may not change what is answered.
        Assert.Equal(answers[0], answers[1]);
    }

    [Fact]
    public void A_failed_bake_is_logged_once_and_its_requests_are_answered_with_why()
    {
        // Lets the test choose when the bake fails: after the first request is queued and before
        // the second is made.
        var failing = new TaskCompletionSource<NavGrid>();
        var seeker = new PathSeeker(failing.Task);
        var errors = new List<string?>();
        seeker.StartPath(West, East, r => errors.Add(r.Error));
        failing.SetException(new InvalidOperationException("no ground"));

        seeker.RunFrame();
        seeker.StartPath(East, West, r => errors.Add(r.Error));
        seeker.RunFrame();

        Assert.Equal(2, errors.Count);
        Assert.All(errors, e => Assert.Contains("no ground", e));
        // Two requests over two frames both receive the reason, but the exception itself is logged
        // a single time.
        Assert.Single(Logged.Exceptions);
        Assert.Null(seeker.Grid);
        Assert.Equal(0, seeker.Pending);
    }
}
