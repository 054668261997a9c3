using System.Numerics;
using Engine.Audio;
using Engine.Effects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scenes;
using Yorp.Content.Audio;
using Yorp.Content.City;
using Yorp.Content.GrabItems;
using Yorp.Game.AssistantVFX;
using Yorp.Game.Interactive;
using Yorp.Game.Services.Story;
using Yorp.Game.Services.Story.Props;

namespace Yorp.Content.Quests;

/// <summary>The catch roof's quest prop: a zone over the roof that watches its air conditioners go over the edge, and the chime and stars that answer each drop that counts.</summary>
/// <remarks>
/// The roof is found by its marker (<see cref="RoofMarkerTemplate"/>), which the quest spawns. Units that break or
/// go astray are replaced on their own spots while the quest runs, by the large unit the roof starts with.
/// </remarks>
internal static class CatchRoofContent
{
    /// <summary>Drops that clear the roof: three of its four units.</summary>
    public const int DropsNeeded = 3;

    /// <summary>The zone reaches from just under the roof to above a held unit's height.</summary>
    private const float ZoneBelow = 0.5f;
    private const float ZoneAbove = 4f;

    /// <summary>The zone stops short of the roof's edge by about half a unit, so a unit leaves it as it goes over the edge.</summary>
    private const float ZoneInset = 0.6f;

    private static readonly EffectDefinition Cheer = new EffectDefinition("DropCheer")
        .Emit(new Emitter
        {
            Name = "Stars",
            Burst = 24,
            Lifetime = new(0.7f, 1.1f),
            Speed = new(4f, 7f),
            ConeAngle = 70,
            SpawnRadius = 0.3f,
            Gravity = 5f,
            Drag = 1.5f,
            StartSize = new(0.35f, 0.6f),
            SizeOverLife = new FloatRamp((0f, 0.4f), (0.2f, 1f), (1f, 0f)),
            ColorOverLife = new ColorRamp((0f, Color.White), (0.3f, RoofMarkerTemplate.Gold), (1f, RoofMarkerTemplate.Gold.WithAlpha(0))),
            Shape = ParticleShape.Ball,
            Glow = true,
            Tumble = true,
            Spin = new(180, 480),
            Capacity = 24,
        });

    public static void Build(Transform parent, CityPlan plan, IReadOnlyList<GrabItem> items)
    {
        var roof = plan.Quests.CatchRoof;
        var top = roof.Top;
        var droper = new SceneObject("CatchRoofDroper", parent) { Transform = { Position = top.Centre } };
        var height = ZoneBelow + ZoneAbove;
        var zone = top.Inset(ZoneInset);
        droper.Add(new BoxCollider(new Vector3(zone.Size.X, height, zone.Size.Y), new Vector3(0, height / 2 - ZoneBelow, 0)) { IsTrigger = true });

        var spare = NamedCatalog<SceneObject>.Shared.Get(GrabItemTemplates.LargeAirConditioner);
        var roofDroper = droper.Add(new RoofDroper(QuestId.Q5_CatchTutorial, items, DropsNeeded, spare));

        var cheer = new SceneObject("DropCheer", parent) { Transform = { Position = top.Centre } };
        var burst = cheer.Add(new VisualEffect(Cheer) { PlayOnEnable = false });
        var chime = cheer.Add(new AudioSource(GameAudio.Get(GameAudio.Effects.DropCounted), AudioMixer.Default.SoundFx));
        cheer.Add(new RoofDropCheer(roofDroper, burst, chime));
    }
}
