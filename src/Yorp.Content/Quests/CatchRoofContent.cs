using System.Numerics;
using Engine.Effects;
using Engine.Physics;
using Engine.Resources;
using Engine.Scenes;
using Yorp.Content.City;
using Yorp.Content.GrabItems;
using Yorp.Game.Interactive;
using Yorp.Game.Services.Story;
using Yorp.Game.Services.Story.Props;

namespace Yorp.Content.Quests;

/// <summary>The catch roof's quest prop: a zone over the roof that watches its air conditioners go over the edge, and a glint above it.</summary>
/// <remarks>
/// The prop sets no compass target, so the glint over the roof is what finds it from the street; it fades out as
/// the player comes up onto the roof. Units that break or go astray are replaced on their own spots while the
/// quest runs, by the large unit the roof starts with.
/// </remarks>
internal static class CatchRoofContent
{
    /// <summary>Drops that clear the roof: three of its four units.</summary>
    public const int DropsNeeded = 3;

    /// <summary>The zone reaches from just under the roof to above a held unit's height.</summary>
    private const float ZoneBelow = 0.5f;
    private const float ZoneAbove = 4f;
    private const float PointerHeight = 3f;

    /// <summary>The zone stops short of the roof's edge by about half a unit, so a unit leaves it as it goes over the edge.</summary>
    private const float ZoneInset = 0.6f;

    private static readonly EffectDefinition Sparkle = EffectRecipes.Sparkle();

    public static void Build(Transform parent, CityPlan plan, IReadOnlyList<GrabItem> items)
    {
        var roof = plan.Quests.CatchRoof;
        var top = roof.Top;
        var droper = new SceneObject("CatchRoofDroper", parent) { Transform = { Position = top.Centre } };
        var height = ZoneBelow + ZoneAbove;
        var zone = top.Inset(ZoneInset);
        droper.Add(new BoxCollider(new Vector3(zone.Size.X, height, zone.Size.Y), new Vector3(0, height / 2 - ZoneBelow, 0)) { IsTrigger = true });

        var pointer = new SceneObject("AirPointer", droper.Transform) { Transform = { LocalPosition = new Vector3(0, PointerHeight, 0) } };
        var effect = pointer.Add(new VisualEffect(Sparkle));
        pointer.Add(new PositionBinder { Target = pointer.Transform });
        pointer.Add(new MarkerZoneAirPointerVFX(effect));

        var spare = NamedCatalog<SceneObject>.Shared.Get(GrabItemTemplates.LargeAirConditioner);
        droper.Add(new RoofDroper(QuestId.Q5_CatchTutorial, items, DropsNeeded, spare));
    }
}
