/*
 * Checks when a path fetcher searches and whom it tells, for one-off requests and for following a
 * moving target. Each test builds its own Yard, a flat walkable world with one agent, asks for
 * paths and then steps the world, because answers are only looked for after frames have run.
 * Callbacks append to a list, so the assertions cover order and number of calls as well as
 * content.
 */
using System.Numerics;
using Engine;
using Engine.Navigation;
using Engine.Scenes;
using Yorp.Game.QePathfinding;

namespace Yorp.Game.Tests.Pedestrians;

public sealed class PathFetcherTests
{
    /// <summary>A world with an open 20 m square of walkable ground round the origin and one agent at its centre.</summary>
    private sealed class Yard
    {
        public Yard()
        {
            var catalog = new SceneCatalog();
            catalog.Add(new SceneDefinition("Yard", _ => { }));
            World = new World(catalog);
            World.LoadScene("Yard");
            // Forty cells of 0.5 m from -10 reach +10 on both axes, so the targets at 6, 8 and -2
            // all lie inside.
            var grid = new NavGrid(new Vector2(-10, -10), 40, 40, 0.5f, 0.2f);
            for (var cell = 0; cell < grid.CellCount; cell++)
                grid.Set(cell, true, 0f);
            // Regions are found once every cell has been marked walkable, and before the grid is
            // installed for searching.
            grid.FindRegions();
            PathSeeker.Install(World, grid);
            var agent = new SceneObject("Agent");
            agent.Add(new Seeker());
            Fetcher = agent.Add(new PathFetcher());
            Target = new SceneObject("Target") { Transform = { Position = new Vector3(8, 0, 0) } }.Transform;
            World.Step(1 / 50.0);
        }

        public World World { get; }

        public PathFetcher Fetcher { get; }

        public Transform Target { get; }

        public void Run(float seconds)
        {
            // Rounds rather than truncates, because a product such as 2.1f * 50 can fall just
            // under 105 and would lose a frame.
            for (var i = 0; i < (int)MathF.Round(seconds * 50); i++)
                World.Step(1 / 50.0);
        }
    }

    [Fact]
    public void One_off_searches_asked_for_together_are_each_answered_to_their_own_caller_with_their_own_target()
    {
        var yard = new Yard();
        var answers = new List<(string Caller, Vector3? End)>();
        // Both requests are made before any frame runs, so they are pending together; a null path
        // would be logged as a null end.
        yard.Fetcher.ManualCalculatePath(new Vector3(6, 0, 6), p => answers.Add(("first", p?[^1])));
        yard.Fetcher.ManualCalculatePath(new Vector3(-6, 0, 6), p => answers.Add(("second", p?[^1])));
        yard.Run(0.5f);

        Assert.Equal(["first", "second"], answers.Select(a => a.Caller));
        Assert.Equal(6f, answers[0].End!.Value.X, 0.3f);
        Assert.Equal(-6f, answers[1].End!.Value.X, 0.3f);
        Assert.False(yard.Fetcher.Enabled);
    }

    [Fact]
    public void Following_a_target_announces_the_first_path_then_only_moves_of_ten_metres_though_it_searches_every_two_seconds()
    {
        var yard = new Yard();
        var log = new List<string>();
        yard.Fetcher.OnPathChanged += () => log.Add("changed");
        yard.Fetcher.OnPathCalculated += _ => log.Add("path");
        yard.Fetcher.Init(yard.Target, null);
        yard.Run(0.5f);
        Assert.Equal(["changed", "path"], log);

        // Standing still: a search after more than two seconds, and no notice of a change.
        log.Clear();
        // This brings the time since Init to 2.5 s, enough for one repeat search but not for two.
        yard.Run(2f);
        Assert.Equal(["path"], log);

        // Exactly ten metres is far enough for a notice; it comes before that search's path.
        log.Clear();
        // Moves the target from x = 8 to x = -2, exactly on the ten metre limit.
        yard.Target.Position -= new Vector3(10, 0, 0);
        yard.Run(2.1f);
        Assert.Equal(["changed", "path"], log);

        log.Clear();
        yard.Fetcher.Deinit();
        yard.Target.Position += new Vector3(10, 0, 0);
        // Longer than two search intervals, with the target moved ten metres again, so a fetcher
        // still following would have logged something.
        yard.Run(4.5f);
        Assert.Empty(log);
    }
}
