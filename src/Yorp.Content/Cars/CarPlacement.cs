using System.Numerics;
using Engine.Scenes;
using Yorp.Content.City;
using Yorp.Game.Services.DynamicSpawner;

namespace Yorp.Content.Cars;

/// <summary>Puts a city's cars in place: a spawn point at each kerbside spot, red and green in turn, and the cars that stand there by hand.</summary>
public static class CarPlacement
{
    /// <summary>The spawn points along the kerbs and the cars parked round the plaza; the marked car of the wrecking quest comes with its quest.</summary>
    public static void Build(CityPlan plan)
    {
        var spawns = new SceneObject("CarSpawns");
        for (var i = 0; i < plan.CarSpawns.Count; i++)
            SpawnPoint(plan.CarSpawns[i], i % 2 == 0 ? DSPropsID.CarRed : DSPropsID.CarGreen, spawns.Transform);
        for (var i = 0; i < plan.ParkedCars.Count; i++)
            HandPlaced(plan.ParkedCars[i], red: i % 2 == 1);
    }

    public static SceneObject SpawnPoint(Spot spot, DSPropsID kind, Transform? parent = null)
    {
        var point = new SceneObject("CarSpawn " + kind, parent) { Transform = { Position = spot.Position, Rotation = Yaw(spot) } };
        point.Add(new DynamicSpawnerPoint(kind));
        return point;
    }

    /// <summary>A car that stands from the start and belongs to no spawn point, so removing its wreck frees none.</summary>
    public static SceneObject HandPlaced(Spot spot, bool red)
    {
        var car = new SceneObject(red ? "ParkedCarRed" : "ParkedCarGreen") { Transform = { Position = spot.Position, Rotation = Yaw(spot) } };
        CarTemplates.Build(car, DSPropsID.None, red ? CarPalette.Reds : CarPalette.Greens);
        return car;
    }

    private static Quaternion Yaw(Spot spot) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, spot.Yaw);
}
