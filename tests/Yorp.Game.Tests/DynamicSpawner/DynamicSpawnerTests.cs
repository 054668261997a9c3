/*
 * Plays the car spawner on a small stage and checks which spawn points fill, when they fill and
 * what the spawner counts. Each test builds a CityStage from a scene callback and a JSON settings
 * text, calls StartSpawn, then runs stage time past CleanupAge so that points can come free and
 * cars can be placed on them. OneTimeCount in the settings is the limit on spawned cars, while
 * OneTimeCount on the spawner is the number it counts as standing.
 */
using System.Numerics;
using Engine.Scenes;
using Yorp.Content.Cars;
using Yorp.Content.City;
using Yorp.Game.Interactive;
using Yorp.Game.Services.DynamicSpawner;
using Yorp.Game.Tests.Vehicles;

namespace Yorp.Game.Tests.DynamicSpawner;

public class DynamicSpawnerTests
{
    /// <summary>Seconds after which the cleanup service first finds a point old enough.</summary>
    private const float CleanupAge = 15.1f;

    /// <summary>A street of kerbside points behind the camera and more than 20 units from the player, so each is out of sight.</summary>
    private static CityStage Street(string settings, params DSPropsID[] kinds) =>
        new(_ =>
        {
            // Points stand 6 units apart along X, so five kinds give x = -12, -6, 0, 6 and 12.
            // That spacing lets a test tie a car to one point by a distance under 1, and sorting
            // cars by X gives the order of the kinds.
            for (var i = 0; i < kinds.Length; i++)
                new SceneObject("Point" + i) { Transform = { Position = new Vector3(i * 6f - 12f, 0, -30) } }.Add(new DynamicSpawnerPoint(kinds[i]));
        }, settings);

    /// <summary>
    /// A limit of two with a preset for both kinds, so a third point has to stay empty while two
    /// spawned cars stand.
    /// </summary>
    private const string TwoAtATime = """
        { "Debug": true, "OneTimeCount": 2, "Preset": [ { "PropsID": 1, "Props": "CarRed" }, { "PropsID": 2, "Props": "CarGreen" } ] }
        """;

    /// <summary>
    /// Sorted by name so that an index here matches the index in the kinds. This holds up to ten
    /// points, since "Point10" would sort before "Point2".
    /// </summary>
    private static List<DynamicSpawnerPoint> Points(CityStage stage) =>
        stage.Fixture.World.FindAll<DynamicSpawnerPoint>().OrderBy(p => p.Name).ToList();

    [Fact]
    public void Nothing_appears_before_the_points_are_out_of_sight_long_enough_then_only_the_first_two_points_fill()
    {
        using var stage = Street(TwoAtATime, DSPropsID.CarRed, DSPropsID.CarGreen, DSPropsID.CarRed, DSPropsID.CarGreen, DSPropsID.CarRed);
        stage.Spawner.StartSpawn();
        // 14 s is short of CleanupAge; the 2 s that follow bring the total to 16 s, just past it.
        stage.Run(14f);
        Assert.Empty(stage.Cars);

        stage.Run(2f);
        var cars = stage.Cars;
        Assert.Equal(2, cars.Count);
        Assert.Equal(2, stage.Spawner.OneTimeCount);
        var points = Points(stage);
        // This alone would pass with both cars on one point. The check of kinds by X below rules
        // that out: red at Point0, then green at Point1.
        Assert.All(cars, car => Assert.Contains(points.Take(2), p => Vector3.Distance(p.Transform.Position, car.Transform.Position) < 1f));
        Assert.Equal([DSPropsID.CarRed, DSPropsID.CarGreen], cars.OrderBy(c => c.Transform.Position.X).Select(c => c.Get<IDSProps>()!.PropsID));
        Assert.Contains("Spawn in point - Point0", stage.Fixture.Lines);
    }

    [Fact]
    public void A_wreck_removed_out_of_sight_gives_its_point_back_and_a_new_car_stands_there_later()
    {
        using var stage = Street(TwoAtATime, DSPropsID.CarRed, DSPropsID.CarGreen, DSPropsID.CarRed);
        stage.Spawner.StartSpawn();
        stage.Run(CleanupAge + 0.5f);
        // The leftmost car is the one at Point0. Its position is kept now because the car itself
        // is destroyed before the place is checked again.
        var first = stage.Cars.OrderBy(c => c.Transform.Position.X).First();
        var place = first.Transform.Position;

        first.Get<VehicleLife>()!.ApplyDamage(100f);
        stage.Run(CleanupAge);
        Assert.True(first.Owner.IsDestroyed);
        // The third point was freed long ago and takes the free place in the limit at once; the wreck's point waits its turn.
        Assert.Equal(2, stage.Cars.Count);

        // Cars now stand at Point1 and Point2, so the last by X is the one at Point2. Wrecking it
        // opens room in the limit, which Point0 can take once its own wait is over.
        stage.Cars.OrderBy(c => c.Transform.Position.X).Last().Get<VehicleLife>()!.ApplyDamage(100f);
        stage.Run(CleanupAge * 2 + 0.5f);
        Assert.Contains(stage.Cars, c => !c.IsWrecked && Vector3.Distance(c.Transform.Position, place) < 1f);
        Assert.Equal(2, stage.Spawner.OneTimeCount);
        Assert.Equal(2, stage.Cars.Count);
    }

    [Fact]
    public void A_point_freed_long_ago_waits_while_the_player_looks_at_it_and_fills_once_it_is_out_of_sight_again()
    {
        using var stage = new CityStage(_ =>
        {
            new SceneObject("Point0") { Transform = { Position = new Vector3(-40, 0, -30) } }.Add(new DynamicSpawnerPoint(DSPropsID.CarRed));
            new SceneObject("Point1") { Transform = { Position = new Vector3(40, 0, -30) } }.Add(new DynamicSpawnerPoint(DSPropsID.CarGreen));
        }, """{ "OneTimeCount": 1, "Preset": [ { "PropsID": 1, "Props": "CarRed" }, { "PropsID": 2, "Props": "CarGreen" } ] }""");
        var (first, second) = (Points(stage)[0], Points(stage)[1]);
        stage.Spawner.StartSpawn();
        stage.Run(CleanupAge + 0.5f);
        var car = Assert.Single(stage.Cars);
        // With a limit of one, Point0 is filled while Point1 is already free and held back by the
        // limit alone.
        Assert.True(first.IsOccupied && second.OnFree);

        // The camera turns to the second point, away from the first; the wreck there goes, and its place in the
        // limit opens while the player watches the point that was freed long ago.
        car.Get<VehicleLife>()!.ApplyDamage(100f);
        // The turn comes before the run, so Point1 is in view for the whole time in which the
        // wreck is removed.
        stage.Camera.Transform.LookAt(second.Transform.Position);
        stage.Run(CleanupAge + 1f);
        Assert.True(car.Owner.IsDestroyed);
        Assert.Empty(stage.Cars);
        Assert.Equal(0, stage.Spawner.OneTimeCount);

        // Looking toward +Z puts both points behind the camera again. A run of 0.1 s is enough
        // only because Point1 keeps its earlier freeing; a fresh wait would take another 15 s.
        stage.Camera.Transform.LookAt(new Vector3(0, 2, 30));
        stage.Run(0.1f);
        var next = Assert.Single(stage.Cars);
        Assert.True(Vector3.Distance(next.Transform.Position, second.Transform.Position) < 1f);
    }

    [Fact]
    public void A_point_without_a_preset_never_counts_so_the_other_points_still_fill()
    {
        // The first two points have no matching preset. If they used up the limit of two, neither
        // red point after them would get a car.
        using var stage = Street("""{ "OneTimeCount": 2, "Preset": [ { "PropsID": 1, "Props": "CarRed" } ] }""",
            DSPropsID.CarGreen, DSPropsID.None, DSPropsID.CarRed, DSPropsID.CarRed);
        stage.Spawner.StartSpawn();
        stage.Run(CleanupAge + 5f);

        Assert.Equal(2, stage.Cars.Count);
        Assert.Equal(2, stage.Spawner.OneTimeCount);
        Assert.True(Points(stage)[0].OnFree);
    }

    [Fact]
    public void A_second_start_leaves_standing_cars_their_points_and_the_count()
    {
        using var stage = Street(TwoAtATime, DSPropsID.CarRed, DSPropsID.CarGreen, DSPropsID.CarRed);
        stage.Spawner.StartSpawn();
        stage.Run(CleanupAge + 0.5f);
        Assert.Equal(2, stage.Spawner.OneTimeCount);

        // Started again while two cars stand. The 30.2 s that follow would show a third car at
        // Point2 if the count had gone back to zero.
        stage.Spawner.StartSpawn();
        stage.Run(CleanupAge * 2);

        Assert.Equal(2, stage.Spawner.OneTimeCount);
        Assert.Equal(2, stage.Cars.Count);
        var points = Points(stage);
        Assert.True(points[0].IsOccupied && points[1].IsOccupied);
        Assert.True(points[2].OnFree);
    }

    [Fact]
    public void After_the_end_nothing_more_is_placed_and_hand_placed_cars_never_count()
    {
        using var stage = Street(TwoAtATime, DSPropsID.CarRed);
        var handPlaced = CarPlacement.HandPlaced(new Spot(new Vector3(20, 0, -30), Vector3.UnitZ), red: false).Get<Vehicle>()!;
        stage.Spawner.StartSpawn();
        // Ended before any time runs, so the street's point passes its waiting age without ever
        // getting a car.
        stage.Spawner.EndSpawn();
        stage.Run(CleanupAge + 1f);

        Assert.Equal([handPlaced], stage.Cars);
        Assert.Equal(0, stage.Spawner.OneTimeCount);
        // The hand-placed car is cleaned up like any other wreck, but it was never counted, so the
        // count must stay at 0 and not drop to -1.
        handPlaced.Get<VehicleLife>()!.ApplyDamage(100f);
        stage.Run(CleanupAge);
        Assert.True(handPlaced.Owner.IsDestroyed);
        Assert.Equal(0, stage.Spawner.OneTimeCount);
        Assert.True(Points(stage)[0].OnFree);
        Assert.Empty(stage.Cars);
        Assert.Contains("EndSpawn dynamic spawner", stage.Fixture.Lines);
    }
}
