/*
 * Holds the city's baked walk grid, and the path searches over it, against the plan the city is
 * built from. The grid comes ready from the CityGrid fixture, which xUnit makes once for the
 * class, so these tests read one bake. A search is run in two ways: PathSeeker answers through a
 * callback while the world is stepped, and GridSearch answers at once from a direct call. The last
 * test takes its grids from a booted game instead, and uses the fixture's city just to compare
 * collider counts.
 */
using System.Numerics;
using Engine.Navigation;
using Engine.Physics;
using Engine.Scenes;
using Yorp.Content.City;
using Yorp.Content.City.Walkways;
using Yorp.Game.Infrastructure;

namespace Yorp.Game.Tests.City;

public class CityNavigationTests(CityGrid city) : IClassFixture<CityGrid>
{
    /// <summary>
    /// xUnit makes a new instance of this class for each test, but the grid behind this field is
    /// the fixture's single one, so a test that changed it would change it for the others.
    /// </summary>
    private readonly NavGrid _grid = city.Grid;
    private readonly CityPlan _plan = CityPlan.Level1;

    [Fact]
    public void Building_footprints_are_blocked_and_the_pavements_and_crossings_are_walkable_as_one_region()
    {
        foreach (var building in _plan.Buildings)
        {
            // Drawn in by 0.1 so that the sampled corners lie inside the walls. A corner right on
            // the edge could fall in a cell that belongs to the pavement beside it.
            var f = building.Footprint.Inset(0.1f);
            foreach (var p in new[] { f.Centre, new Vector3(f.MinX, 0, f.MinZ), new Vector3(f.MaxX, 0, f.MaxZ), new Vector3(f.MinX, 0, f.MaxZ) })
                Assert.False(_grid.IsWalkable(p), $"{building.Name} is walkable at {p}");
        }
        // The first pavement corner gives the region that the other pavement and crossing points
        // must share. It has to differ from 0 before it can serve as that reference.
        _grid.TryCell(_plan.Pavements[0].Corners[0], out var first);
        var region = _grid.Region(first);
        Assert.NotEqual(0, region);
        foreach (var line in _plan.Pavements.Concat(_plan.Crossings))
            foreach (var p in line.Points(1f))
            {
                // The cell is looked up first, and the && keeps Region from being asked about a
                // point that has none. Equal regions are what prove the streets are joined, as
                // being walkable alone would also pass for separate islands.
                Assert.True(_grid.TryCell(p, out var cell) && _grid.Region(cell) == region, $"{line.Name} is not walkable at {p}");
                // The third argument is a tolerance: a point planned at height 0 passes on ground
                // baked anywhere from -0.17 to 0.17.
                Assert.Equal(p.Y, _grid.GroundHeight(cell), 0.17f);
            }
    }

    [Fact]
    public void A_path_across_the_city_keeps_to_walkable_ground_clear_of_every_building_and_comes_within_the_frame_budget()
    {
        // This is the fixture's own world, so the seeker installed here and the frames stepped
        // below also reach the other tests that use the city.
        var world = city.City.World;
        var seeker = PathSeeker.Install(world, _grid, PathSeeker.DefaultBudget);
        var from = _plan.BlockAt(0, 0).Site.Pavement.Corners[0];
        var to = _plan.BlockAt(4, 4).Site.Pavement.Corners[4];
        PathResult result = default;
        var answered = false;
        // The callback sets the result and the flag together, so once the flag is true the result
        // is the search's answer and not the default value.
        seeker.StartPath(from, to, r => (result, answered) = (r, true));
        var frames = 0;
        // The search advances as the world steps. The limit of 100 frames turns an answer that
        // does not come into a failed assertion instead of an endless loop.
        while (!answered && frames < 100)
        {
            world.Step(1 / 60.0);
            frames++;
        }

        // Success and reaching the target are asked separately, because a search can succeed with
        // a path that stops short, as the roof test shows.
        Assert.True(answered && result.Succeeded && result.ReachesTarget, result.Error);
        // A* with the octile guide over a clear diagonal: a few budgets, not a flood of the city.
        Assert.InRange(frames, 1, 30);
        var points = result.Points!;
        Assert.Equal(from.X, points[0].X, 0.01f);
        Assert.Equal(to.Z, points[^1].Z, 0.01f);
        // Straightened: corner points only, far fewer than the cells walked.
        Assert.InRange(points.Count, 2, 40);
        // Corner points alone do not show that the straight legs between them are clear, so each
        // leg is sampled at most 0.1 apart. A leg of 0.25 gives ceil(2.5) = 3 steps, and so four
        // samples at 0, 1/3, 2/3 and 1 of its length.
        for (var i = 1; i < points.Count; i++)
        {
            var steps = (int)MathF.Ceiling(Vector3.Distance(points[i - 1], points[i]) / 0.1f);
            for (var s = 0; s <= steps; s++)
            {
                var p = Vector3.Lerp(points[i - 1], points[i], s / (float)steps);
                Assert.True(_grid.IsWalkable(p), $"leg {i} leaves walkable ground at {p}");
                Assert.DoesNotContain(_plan.Buildings, b => b.Footprint.Contains(p));
            }
        }
    }

    [Fact]
    public void A_target_on_a_roof_gives_a_path_to_the_nearest_walkable_point_under_its_edge()
    {
        var roof = _plan.Roof(Level1City.CatchRoof);
        var building = _plan.Buildings.First(b => b.Name == Level1City.CatchRoof);
        // The target lies up on the roof, out of reach on foot from the spawn point in the street.
        var target = roof.Clear.Centre;
        var from = _plan.SpawnPoints[0].Position;
        var points = new List<Vector3>();
        var search = new GridSearch(_grid);

        // FindPath returns true here although the target cannot be reached. ReachesTarget is what
        // tells a full path from one that ends at the nearest point.
        Assert.True(search.FindPath(from, target, points));

        Assert.False(search.ReachesTarget);
        var end = points[^1];
        Assert.True(end.Y < 0.5f, $"the path ends up at {end}");
        Assert.False(building.Footprint.Contains(end));
        // Nearest: no walkable cell of the same region is closer to the target across the ground.
        Assert.True(_grid.TryNearestWalkable(target, _grid.Region(_grid.TryCell(from, out var c) ? c : -1), 200f, out var nearest));
        // Compared without tolerance: the path has to end on the very centre of the cell the grid
        // names as nearest in the start's region.
        Assert.Equal(_grid.Centre(nearest), end);
        // Distances are measured over the ground, in X and Z, since the height of the roof would
        // otherwise be part of each of them.
        var flat = new Vector2(target.X, target.Z);
        var reach = Vector2.Distance(new Vector2(end.X, end.Z), flat);
        // Every seventh cell is tried, which keeps the sweep short. Cells of other regions are
        // passed over, because a nearer cell that the start cannot walk to is no better answer,
        // and 1e-3 allows for rounding.
        for (var cell = 0; cell < _grid.CellCount; cell += 7)
            if (_grid.IsWalkable(cell) && _grid.Region(cell) == _grid.Region(c))
            {
                var p = _grid.Centre(cell);
                Assert.True(Vector2.Distance(new Vector2(p.X, p.Z), flat) >= reach - 1e-3f, $"{p} is nearer the roof's target than {end}");
            }
    }

    [Fact]
    public void A_start_inside_a_building_is_answered_with_an_error()
    {
        // The centre of a footprint is blocked ground, so the search has no cell to start from. It
        // reports this by returning false with a state and an error, not by throwing.
        var inside = _plan.Buildings[3].Footprint.Centre;
        var search = new GridSearch(_grid);

        Assert.False(search.FindPath(inside, _plan.SpawnPoints[0].Position, new List<Vector3>()));
        Assert.Equal(SearchState.Failed, search.State);
        Assert.NotNull(search.Error);
    }

    [Fact]
    public void The_levels_grid_baked_beside_its_first_frames_is_the_grid_baked_from_the_world_itself_as_it_starts()
    {
        // The world's own bake is made where the level's bake once was: as the level's objects start, before any
        // of them has switched a thing off (the move quest's unseen walls stand, say, until their own start).
        NavGrid? live = null;
        // Counted in the same callback as the bake, so that the number belongs to the same moment
        // of the level's start.
        var liveColliders = 0;
        using var boot = new GameBoot(scenes: catalog =>
        {
            var level = catalog.Find(nameof(SceneNames.Level1))!;
            // The copy keeps the level's name and differs in Build alone, so the game loads it as
            // it would load the level itself.
            catalog.Add(level with
            {
                Build = scene =>
                {
                    // Made ahead of the level's own objects, because the bake has to run before
                    // their starts change the colliders.
                    new SceneObject("World's own bake").Add(new AtStart(world =>
                    {
                        live = CityNavigation.Bake(PhysicsWorld.Of(world));
                        liveColliders = PhysicsWorld.Of(world).CopyStatics().ColliderCount;
                    }));
                    // This is the definition found before the copy was added, so the call runs the
                    // real build and does not come back into this one.
                    level.Build(scene);
                },
            });
        });
        PathSeeker? seeker = null;
        // Steps until a seeker is there, for at most 600 frames, which is ten seconds of game time
        // at 60 a second.
        for (var frame = 0; frame < 600 && (seeker = PathSeeker.Of(boot.World)) is null; frame++)
            boot.World.Step(1 / 60.0);

        Assert.NotNull(seeker);
        Assert.NotNull(live);
        var copied = seeker.Grid;
        Assert.NotNull(copied);
        // Sizes come first, because a cell number means the same place in both grids only when
        // their widths and depths agree.
        Assert.Equal((live.Width, live.Depth, live.RegionCount), (copied.Width, copied.Depth, copied.RegionCount));
        // Heights are compared exactly, with no tolerance: both bakes are expected to give
        // identical values from the same colliders.
        var differing = Enumerable.Range(0, live.CellCount).Where(c =>
            live.IsWalkable(c) != copied.IsWalkable(c) || live.GroundHeight(c) != copied.GroundHeight(c) || live.Region(c) != copied.Region(c)).ToList();
        // The message is built even when the assertion holds, so it must not index an empty list.
        // That is why it asks for the count again.
        Assert.True(differing.Count == 0, $"{differing.Count} cells differ, the first at {(differing.Count > 0 ? live.Centre(differing[0]) : default)}");
        // The level's statics are more than the city's own: its borders, the quests' places and its walls are in.
        Assert.True(liveColliders > city.City.Physics.CopyStatics().ColliderCount, $"{liveColliders} static colliders in the level");
        Assert.Empty(boot.Problems);
    }

    /// <summary>Runs a check on the world when its object starts.</summary>
    private sealed class AtStart(Action<Engine.World> check) : Behaviour
    {
        protected override void OnStart() => check(Owner.World!);
    }
}
