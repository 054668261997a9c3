using System.Numerics;
using Engine.Resources;
using Engine.Scenes;
using Yorp.Content.City;
using Yorp.Content.Quests;
using Yorp.Game.Interactive;

namespace Yorp.Content.GrabItems;

/// <summary>Puts a city's grab items in place: an air conditioner on every roof spot, a few units left out on the pavements, and the catch roof's watch over its units.</summary>
/// <remarks>
/// The catch tutorial's roof gets large units only, so it reads as the place to start. Elsewhere large and small
/// alternate and each unit is turned a little differently, so rows of roofs do not look stamped.
/// </remarks>
public static class GrabItemPlacement
{
    /// <summary>How many units stand loose on the pavements, and how far along each block's ring the first sits.</summary>
    private const int StreetUnits = 6;
    private const float StreetSpacing = 17f;

    public static void Build(CityPlan plan)
    {
        var catalog = NamedCatalog<SceneObject>.Shared;
        GrabItemTemplates.Register(catalog);
        var large = catalog.Get(GrabItemTemplates.LargeAirConditioner);
        var small = catalog.Get(GrabItemTemplates.SmallAirConditioner);
        var parent = new SceneObject("GrabItems").Transform;
        var n = 0;
        var catchRoof = new List<GrabItem>();
        foreach (var roof in plan.Roofs)
            foreach (var spot in roof.AirConditioners)
            {
                var onCatchRoof = roof == plan.Quests.CatchRoof;
                var unit = Place(onCatchRoof || n % 2 == 0 ? large : small, spot, n++, parent);
                if (onCatchRoof && unit.Get<GrabItem>() is { } item)
                    catchRoof.Add(item);
            }
        foreach (var spot in StreetSpots(plan))
            Place(small, spot, n++, parent);
        CatchRoofContent.Build(parent, plan, catchRoof);
    }

    /// <summary>One spot on each of a few block rings, clear of the quest places.</summary>
    public static IEnumerable<Vector3> StreetSpots(CityPlan plan) =>
        plan.Pavements.Take(plan.Pavements.Count - 1)
            .Select(ring => ring.Points(StreetSpacing).Skip(1).FirstOrDefault())
            .Where(p => p != default && !plan.Quests.MoveZone.Inset(-3f).Contains(p) && Vector3.Distance(p, plan.Quests.MarkedCar.Position) > 8f)
            .Take(StreetUnits);

    private static SceneObject Place(SceneObject template, Vector3 spot, int index, Transform parent)
    {
        // A golden-angle turn per unit: every unit differs from its neighbours, none by a telling pattern.
        var yaw = index * 2.39996f;
        return Engine.World.Current!.Instantiate(template, parent, spot + new Vector3(0, 0.02f, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw));
    }
}
