/*
 * Checks the city's plan as plain data, with no world built and no physics run. Each test reads
 * CityPlan.Level1 and proves distances, overlaps and counts by arithmetic on its rectangles,
 * corners and streets. Small slacks such as 0.01 let edges that touch, or sums that round, pass as
 * equal. OnRoad turns a world position into a street's own directions for the test of the cars.
 */
using System.Numerics;
using Yorp.Content.City;

namespace Yorp.Game.Tests.City;

public class CityPlanTests
{
    private static CityPlan Plan => CityPlan.Level1;

    [Fact]
    public void The_city_is_at_least_250_metres_a_side_with_at_least_25_blocks_a_plaza_a_park_and_a_tower()
    {
        // Size has two parts, the sides of the city on the ground, so its Y is a horizontal length
        // here and not a height.
        Assert.True(CityPlan.Bounds.Size.X >= 250 && CityPlan.Bounds.Size.Y >= 250, $"the city is {CityPlan.Bounds.Size}");
        Assert.True(Plan.Blocks.Count >= 25);
        // The count of distinct sites equals the count of blocks only when no two blocks stand on
        // the same site.
        Assert.Equal(Plan.Blocks.Count, Plan.Blocks.Select(b => b.Site).Distinct().Count());
        Assert.All(Plan.Blocks, b => Assert.True(CityPlan.Bounds.Contains(b.Site.Slab.Centre)));
        Assert.True(Plan.Plaza.Contains(Plan.SpawnPoints[0].Position));
        Assert.False(Plan.Park.Overlaps(Plan.Plaza));
        // Measured from the highest roof in the city: with that at 30, the tower top would have to
        // be above 50.
        Assert.True(Plan.TowerTop.Y > Plan.Buildings.Max(b => b.Top) + 20, "the tower does not stand out over the roofs");
        Assert.True(Plan.TowerTop.Y < CityPlan.Ceiling);
    }

    [Fact]
    public void Buildings_stay_on_their_land_do_not_overlap_and_range_from_low_to_eight_storeys()
    {
        var buildings = Plan.Buildings;
        foreach (var block in Plan.Blocks)
            Assert.All(block.Placed, b => Assert.True(
                b.Footprint.MinX >= block.Site.Land.MinX - 0.01f && b.Footprint.MaxX <= block.Site.Land.MaxX + 0.01f &&
                b.Footprint.MinZ >= block.Site.Land.MinZ - 0.01f && b.Footprint.MaxZ <= block.Site.Land.MaxZ + 0.01f, $"{b.Name} leaves its land"));
        // Starting j at i + 1 tries each pair once and no building against itself. Both footprints
        // are drawn in by 0.01, so two buildings that share a wall do not count as overlapping.
        for (var i = 0; i < buildings.Count; i++)
            for (var j = i + 1; j < buildings.Count; j++)
                Assert.False(buildings[i].Footprint.Inset(0.01f).Overlaps(buildings[j].Footprint.Inset(0.01f)), $"{buildings[i].Name} overlaps {buildings[j].Name}");
        // Sheds are left out, so that a shed's storey count cannot stand in for the low or the
        // tall building asked for below.
        var storeys = buildings.Where(b => !b.Design.IsShed).Select(b => b.Design.StoreyCount).ToHashSet();
        Assert.Contains(2, storeys);
        Assert.Contains(8, storeys);
        Assert.True(buildings.Select(b => b.Design.Paint).Distinct().Count() >= 6, "the city uses too few paints");
    }

    [Fact]
    public void At_least_20_car_spawn_points_and_the_parked_cars_lie_in_kerbside_lanes_on_the_road_and_none_inside_a_building()
    {
        var spots = Plan.CarSpawns;
        Assert.True(spots.Count >= 20, $"only {spots.Count} car spawn points");
        Assert.InRange(Plan.ParkedCars.Count, 6, 8);
        // The quest's marked car is held to the same rules as the spawn points and the parked
        // cars.
        foreach (var spot in spots.Concat(Plan.ParkedCars).Append(Plan.Quests.MarkedCar))
        {
            var street = Plan.Streets.FirstOrDefault(s => OnRoad(s, spot.Position));
            Assert.NotNull(street);
            // The dot product with the street's right-hand direction leaves the sideways distance
            // from its centre line, however far along the street the car stands.
            var fromCentre = MathF.Abs(Vector3.Dot(spot.Position - street.From, street.Right));
            // The car's middle must lie in the outer half of its side of the road, and at least 1
            // m in from the edge. On a road 12 m wide that would be 3 to 5 m from the centre line.
            Assert.InRange(fromCentre, CityPlan.RoadWidth / 4, CityPlan.RoadWidth / 2 - 1f);
            // Keeping right: a car's lane is on the right of the way it points.
            Assert.True(Vector3.Dot(Vector3.Cross(Vector3.UnitY, spot.Forward), spot.Position - street.From) > 0);
            Assert.DoesNotContain(Plan.Buildings, b => b.Footprint.Contains(spot.Position));
        }
        // This holds for the spawn points alone. A car appearing in the move quest's zone would
        // stand where the player is sent.
        Assert.DoesNotContain(spots, s => Plan.Quests.MoveZone.Contains(s.Position));
    }

    /// <summary>
    /// Splits the offset from the street's start into a part along it and a part across it. On a
    /// street 100 long and 12 wide, a point 40 along and 5 to the side is on the road, and one 7 to
    /// the side is not. The comparisons are strict, so the ends and the edges count as off.
    /// </summary>
    private static bool OnRoad(Street street, Vector3 p)
    {
        var along = Vector3.Dot(p - street.From, street.Direction);
        var across = MathF.Abs(Vector3.Dot(p - street.From, street.Right));
        return along > 0 && along < street.Length && across < CityPlan.RoadWidth / 2;
    }

    [Fact]
    public void Every_crossing_ends_on_a_pavement_corner_and_every_path_meets_a_pavement()
    {
        var corners = Plan.Pavements.SelectMany(p => p.Corners).ToList();
        // Corners are matched within 0.01, because the ends of crossings and paths may differ from
        // them by rounding.
        bool OnPavement(Vector3 p) => corners.Any(c => Vector3.Distance(c, p) < 0.01f);
        Assert.All(Plan.Crossings, c => Assert.True(OnPavement(c.Corners[0]) && OnPavement(c.Corners[^1]), $"{c.Name} ends off the pavements"));
        // A closed path is a ring with no loose end to join to a pavement, so just the open ones
        // are tried, at their first corner.
        Assert.All(Plan.Paths.Where(p => !p.Closed), p => Assert.True(OnPavement(p.Corners[0]), $"{p.Name} starts off the pavements"));
        var points = Plan.Pavements[0].Points(4f);
        // Pairs each point with the one after it. The spacing asked for is an upper limit, so
        // shorter gaps are allowed.
        Assert.All(points.Zip(points.Skip(1)), pair => Assert.True(Vector3.Distance(pair.First, pair.Second) <= 4f + 1e-3f));
        // The first point is appended again to close the ring: A, B, C, D pairs with B, C, D, A
        // and so sums four sides. The sum matches the length, to two decimals, only if the points
        // keep the corners, since cutting across one would shorten it.
        Assert.Equal(Plan.Pavements[0].Length, points.Zip(points.Skip(1).Append(points[0])).Sum(p => Vector3.Distance(p.First, p.Second)), 2);
    }

    [Fact]
    public void The_quests_lead_from_the_street_to_a_roof_and_up_steps_a_jump_apart_to_a_roof_with_three_air_conditioners()
    {
        var q = Plan.Quests;
        Assert.False(Plan.Plaza.Contains(q.MoveZone.Centre));
        Assert.DoesNotContain(Plan.Buildings, b => b.Footprint.Overlaps(q.MoveZone));
        Assert.True(q.FlyZone.Height > 3, "the fly zone is in a jump's reach of the street");
        // The fly zone has to lie on one of the jump steps, at exactly that step's height.
        Assert.Contains(q.JumpSteps, s => s.Contains(q.FlyZone.Centre) && s.Height == q.FlyZone.Height);
        Assert.True(q.JumpSteps.Count >= 3);
        // Lists the climb from kerb through the steps to the roof, so three steps give five
        // heights and four rises. Each rise must be from 0.5 to 1.3, and the lower limit also
        // proves that the heights go up in order.
        var heights = q.JumpSteps.Select(s => s.Height).Append(q.CatchRoof.Height).Prepend(CityPlan.KerbHeight).ToArray();
        for (var i = 1; i < heights.Length; i++)
            Assert.InRange(heights[i] - heights[i - 1], 0.5f, 1.3f);
        Assert.True(q.CatchRoof.AirConditioners.Count >= 3);
        Assert.All(q.CatchRoof.AirConditioners, a => Assert.True(q.CatchRoof.Clear.Contains(a)));
        Assert.True(q.CatchRoof.Top.Contains(q.JumpZone.Centre));
        // This is a distance in space, so any difference in height between the car and the centre
        // of the roof uses up part of the 30.
        Assert.True(Vector3.Distance(q.MarkedCar.Position, q.CatchRoof.Top.Centre) < 30, "the marked car is not below the catch roof");
        Assert.True(Plan.AirConditionerSpots.Count >= 40, "too few roofs hold air conditioners");
    }
}
