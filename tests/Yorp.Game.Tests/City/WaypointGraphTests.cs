/*
 * Checks the graph of waypoints that covers the city's pavements, paths and crossings, by
 * following its links and by setting its points against the plan and the baked grid. Index 0 is a
 * placeholder with no links, so real waypoints start at 1 and the loops and counts here leave it
 * out. The graph and the plan are the level's shared ones, and the fixture supplies the grid that
 * proves the links can be walked.
 */
using System.Numerics;
using Yorp.Content.City;
using Yorp.Content.City.Walkways;

namespace Yorp.Game.Tests.City;

public class WaypointGraphTests(CityGrid city) : IClassFixture<CityGrid>
{
    private readonly WaypointGraph _graph = WaypointGraph.Level1;
    private readonly CityPlan _plan = CityPlan.Level1;

    [Fact]
    public void Every_waypoint_but_the_placeholder_is_reached_from_the_first_along_two_way_links_shorter_than_the_walk_limit()
    {
        var placeholder = _graph[0];
        Assert.Equal(WaypointKind.Placeholder, placeholder.Kind);
        Assert.Empty(placeholder.Neighbours);
        // The placeholder stands at the same position as waypoint 1, so a search by distance finds
        // the two equally near there.
        Assert.Equal(_graph[1].Position, placeholder.Position);

        // A breadth-first walk over the links from waypoint 1. A waypoint is marked as it is
        // queued, not as it is taken out, so that none is queued twice.
        var seen = new bool[_graph.Count];
        var queue = new Queue<int>([1]);
        seen[1] = true;
        while (queue.TryDequeue(out var i))
            foreach (var link in _graph[i].Links)
            {
                Assert.NotEqual(0, link.To);
                Assert.True(link.Length < WaypointGraph.MaxLinkLength, $"{_graph[i].Line}: {link.Length:0.00} m to {link.To}");
                Assert.Equal(Vector3.Distance(_graph[i].Position, _graph[link.To].Position), link.Length, 1e-4f);
                // The link must exist from the other end too and bear the same crossing mark
                // there, or a walker would meet different rules on the way back.
                Assert.True(_graph[link.To].CrossesTo(i) == link.IsCrossing && _graph[link.To].Neighbours.Contains(i));
                if (!seen[link.To])
                {
                    seen[link.To] = true;
                    queue.Enqueue(link.To);
                }
            }
        // Index 0 stays unseen, because the loop fails on any link to it. With all the others
        // reached, the count is one less than the graph's.
        Assert.Equal(_graph.Count - 1, seen.Count(s => s));
        // A lower bound on how densely the pavements are filled: 1000 m of them at a spacing of 4
        // would ask for more than 250 waypoints.
        Assert.True(_graph.Count > _plan.Pavements.Sum(p => p.Length) / WalkwayBuilder.Spacing);
    }

    [Fact]
    public void Each_crossing_is_a_marked_chain_over_the_road_from_one_pavement_to_another()
    {
        // A pavement corner may start two crossings, one over each street that meets there.
        var kerbLinks = _graph.Waypoints.Where(w => w.Kind == WaypointKind.Pavement)
            .SelectMany(w => w.Links.Where(l => l.IsCrossing).Select(l => (Kerb: w, l.To))).ToList();
        // Each crossing is found from both of its kerbs, so ten crossings give twenty links.
        Assert.Equal(2 * _plan.Crossings.Count, kerbLinks.Count);
        foreach (var (kerb, first) in kerbLinks)
        {
            // Off the kerb: along the crossing's road points, every link marked, to the pavement across.
            var previous = kerb.Index;
            var at = _graph[first];
            var steps = 0;
            // Follows the chain one point at a time until it leaves the crossing. Each point must
            // have exactly two links, so the one that does not lead back to the previous point is
            // the way on.
            while (at.Kind == WaypointKind.Crossing)
            {
                Assert.True(at.Position.Y < 0.01f && OnRoad(at.Position), $"{at.Line} has a point off the road at {at.Position}");
                Assert.Equal(2, at.Links.Count);
                Assert.All(at.Links, l => Assert.True(l.IsCrossing));
                var next = at.Links.First(l => l.To != previous).To;
                previous = at.Index;
                at = _graph[next];
                steps++;
            }
            // At least one step is needed, so a link straight from kerb to kerb with no point on
            // the road fails.
            Assert.InRange(steps, 1, 5);
            Assert.Equal(WaypointKind.Pavement, at.Kind);
            Assert.NotEqual(kerb.Line, at.Line);
            // The chain has to span the whole road, and may start and end as far back as the outer
            // edges of the two pavements.
            Assert.InRange(Vector3.Distance(kerb.Position, at.Position), CityPlan.RoadWidth, CityPlan.RoadWidth + 2 * CityPlan.PavementWidth);
        }
    }

    [Fact]
    public void No_waypoint_stands_in_a_building_or_on_the_road_off_a_crossing_and_every_link_is_walkable_ground()
    {
        foreach (var w in _graph.Waypoints.Skip(1))
        {
            // A negative inset widens the footprint, so waypoints have to keep half a metre away
            // from the walls.
            Assert.DoesNotContain(_plan.Buildings, b => b.Footprint.Inset(-0.5f).Contains(w.Position));
            Assert.True(w.Kind == WaypointKind.Crossing || !OnRoad(w.Position), $"{w.Line} has a point on the road at {w.Position}");
            Assert.True(city.Grid.IsWalkable(w.Position), $"{w.Line}: {w.Position} is not walkable ground");
            // Two walkable ends do not prove the ground between them, so the straight line is
            // tried as well.
            foreach (var n in w.Neighbours)
                Assert.True(city.Grid.HasLineOfSight(w.Position, _graph[n].Position), $"{w.Line}: the walk from {w.Position} to {_graph[n].Position} is blocked");
        }
    }

    [Fact]
    public void The_nearest_waypoint_is_never_the_placeholder_and_the_squares_hold_every_waypoint_once()
    {
        // Waypoint 1 and the placeholder are both at distance zero here, so this shows that the
        // tie goes to the real waypoint.
        Assert.Equal(1, _graph.Nearest(_graph[1].Position));
        // Counts the waypoints that are listed exactly once in the square their own position falls
        // in. One that is missing or listed twice lowers the count and fails the test.
        Assert.Equal(_graph.Count - 1, _graph.Waypoints.Skip(1).Count(w =>
        {
            var (x, z) = WaypointGraph.SquareOf(w.Position);
            return _graph.InSquare(x, z).Count(i => i == w.Index) == 1;
        }));
        var spawn = _plan.SpawnPoints[0].Position;
        var pavement = _graph[_graph.Nearest(spawn, w => w.Kind == WaypointKind.Pavement)];
        Assert.Equal(WaypointKind.Pavement, pavement.Kind);
        // The filter can only take candidates away, so the nearest pavement point is at least as
        // far off as the nearest point of any kind.
        Assert.True(Vector3.Distance(pavement.Position, spawn) >= Vector3.Distance(_graph[_graph.Nearest(spawn)].Position, spawn));
    }

    /// <summary>Off every block's slab and inside the outer pavement: the roads.</summary>
    private bool OnRoad(Vector3 p) =>
        !_plan.Blocks.Any(b => b.Site.Slab.Contains(p)) &&
        MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Z)) < CityPlan.HalfSide - CityPlan.PavementWidth;
}
