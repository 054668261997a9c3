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

    /// <summary>The layer of the kerb's walls. It meets no layer, so units, people and cars pass through them; only
    /// the animal, whose sweeps ask for every layer, is stopped, and the camera looks through them.</summary>
    public const int KerbLayer = 28;

    /// <summary>The kerb reaches higher over the roof than a jump carries, and a little down past its edge.</summary>
    private const float KerbAbove = 3f;
    private const float KerbBelow = 0.3f;
    private const float KerbThickness = 0.3f;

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

        Kerb(droper, top);

        var cheer = new SceneObject("DropCheer", parent) { Transform = { Position = top.Centre } };
        var burst = cheer.Add(new VisualEffect(Cheer) { PlayOnEnable = false });
        var chime = cheer.Add(new AudioSource(GameAudio.Get(GameAudio.Effects.DropCounted), AudioMixer.Default.SoundFx));
        cheer.Add(new RoofDropCheer(roofDroper, burst, chime));
    }

    /// <summary>Unseen walls just outside the roof's edges, bar the one the steps come up to, standing while the quest
    /// runs: they are the roof prop's, which is only awake then.</summary>
    /// <remarks>
    /// A unit hangs from the catch in front of the animal. Walked to the edge, the animal stops at the kerb and the
    /// unit swings on out past it, clear of the roof, where letting go drops it; without the kerb the animal walks
    /// off with its unit and has the whole stair to climb again for every drop. The gold rim shows where it stands.
    /// </remarks>
    private static void Kerb(SceneObject droper, Area top)
    {
        if (droper.World is { } world)
            for (var other = 0; other < Layers.Count; other++)
                PhysicsWorld.Of(world).Layers.SetCollide(KerbLayer, other, false);
        var kerb = new SceneObject("CatchRoofKerb", droper.Transform) { Layer = KerbLayer };
        var height = KerbAbove + KerbBelow;
        var y = top.Height + height / 2 - KerbBelow;
        var t = KerbThickness;
        // The street in front, the street at the far end and the low roof behind; the near end, where the steps
        // meet the roof, stays open.
        Wall(kerb, new Vector3(top.Centre.X, y, top.MinZ - t / 2), new Vector3(top.Size.X, height, t));
        Wall(kerb, new Vector3(top.Centre.X, y, top.MaxZ + t / 2), new Vector3(top.Size.X, height, t));
        Wall(kerb, new Vector3(top.MaxX + t / 2, y, top.Centre.Z), new Vector3(t, height, top.Size.Y + 2 * t));
    }

    private static void Wall(SceneObject kerb, Vector3 centre, Vector3 size)
    {
        var wall = new SceneObject("Wall", kerb.Transform) { Layer = KerbLayer, Transform = { Position = centre } };
        wall.Add(new BoxCollider(size));
    }
}
