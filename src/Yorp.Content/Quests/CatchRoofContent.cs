using System.Numerics;
using Engine.Effects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scenes;
using Yorp.Content.City;
using Yorp.Content.GrabItems;
using Yorp.Game.Interactive;
using Yorp.Game.Services.Story;
using Yorp.Game.Services.Story.Props;

namespace Yorp.Content.Quests;

/// <summary>The catch roof's quest prop: a zone over the roof that watches its air conditioners go over the edge, and a column of sparkles above it.</summary>
/// <remarks>
/// The prop sets no compass target, so the sparkles over the roof is what finds it from the street; it fades out as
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
    /// <summary>The sparkles rise from a little over the roof into a column seen over the roofs between; the distance
    /// is measured from low over the roof's middle, so that it fades once the player is up there.</summary>
    private const float BeaconBase = 2.5f;
    private const float PointerHeight = 1.5f;

    /// <summary>The zone stops short of the roof's edge by about half a unit, so a unit leaves it as it goes over the edge.</summary>
    private const float ZoneInset = 0.6f;

    private static readonly Color Gold = Color.Hex(0xFFD84A);
    private static readonly EffectDefinition Beacon = new EffectDefinition("RoofBeacon")
        .Vector("Position", Vector3.Zero)
        .Float("FadeControl", 1f)
        .Emit(new Emitter
        {
            Name = "Rising",
            Rate = 40,
            Lifetime = new(2.6f, 3.2f),
            Speed = new(6f, 8f),
            ConeAngle = 4,
            SpawnRadius = 0.7f,
            StartSize = new(0.6f, 1.1f),
            SizeOverLife = new FloatRamp((0f, 0f), (0.15f, 1f), (1f, 0.2f)),
            ColorOverLife = new ColorRamp((0f, Gold), (0.8f, Gold), (1f, Gold.WithAlpha(0))),
            Spin = new(90, 240),
            // Glowing gems, not added light: against a bright sky only a solid colour shows from afar.
            Shape = ParticleShape.Ball,
            Glow = true,
            Tumble = true,
            PositionProperty = "Position",
            AlphaProperty = "FadeControl",
            Capacity = 140,
        });

    public static void Build(Transform parent, CityPlan plan, IReadOnlyList<GrabItem> items)
    {
        var roof = plan.Quests.CatchRoof;
        var top = roof.Top;
        var droper = new SceneObject("CatchRoofDroper", parent) { Transform = { Position = top.Centre } };
        var height = ZoneBelow + ZoneAbove;
        var zone = top.Inset(ZoneInset);
        droper.Add(new BoxCollider(new Vector3(zone.Size.X, height, zone.Size.Y), new Vector3(0, height / 2 - ZoneBelow, 0)) { IsTrigger = true });

        var pointer = new SceneObject("AirPointer", droper.Transform) { Transform = { LocalPosition = new Vector3(0, PointerHeight, 0) } };
        var beacon = new SceneObject("Beacon", pointer.Transform) { Transform = { LocalPosition = new Vector3(0, BeaconBase - PointerHeight, 0) } };
        var effect = pointer.Add(new VisualEffect(Beacon));
        pointer.Add(new PositionBinder { Target = beacon.Transform });
        pointer.Add(new MarkerZoneAirPointerVFX(effect));

        var spare = NamedCatalog<SceneObject>.Shared.Get(GrabItemTemplates.LargeAirConditioner);
        droper.Add(new RoofDroper(QuestId.Q5_CatchTutorial, items, DropsNeeded, spare));
    }
}
