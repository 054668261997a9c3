using System.Numerics;
using Creatures.Effects;
using Engine.Effects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scenes;
using Yorp.Content.Audio;
using Yorp.Game.AssistantVFX;
using Yorp.Game.Interactive;
using Yorp.Game.Services.Wanted;

namespace Yorp.Content.GrabItems;

/// <summary>The grab items and the catch's helpers, registered by name: the two air conditioners, the grab-point marker and the arc.</summary>
/// <remarks>
/// An air conditioner is one renderer with its dissolve, a box collider, a light body, its life and the receiver
/// that turns hard landings into damage, grab points on its top, and an inactive blast and fire.
/// </remarks>
public static class GrabItemTemplates
{
    public const string LargeAirConditioner = "LargeAirConditioner";
    public const string SmallAirConditioner = "SmallAirConditioner";
    public const string CapturePoint = "CapturePointsVFX";
    public const string CatchArc = "CatchArcVFX";

    private static readonly Material Casing = Material.Opaque("AirConditioner", Color.White);
    private static readonly Material BeadGlow = new("CatchArcBead", Color.Hex(0xE7B8FF)) { Unlit = true, Emission = Color.Hex(0xB56CFF) };
    private static readonly Mesh Bead = new MeshBuilder().Sphere(0.08f, 4, 8, Color.White).Build("CatchArcBead");
    private static readonly EffectDefinition Blast = EffectRecipes.Explosion();
    private static readonly EffectDefinition Flames = EffectRecipes.Fire();
    private static readonly EffectDefinition Glint = EffectRecipes.Sparkle();
    /// <summary>From the player's hold point, out in front of the chest, back to the mouth: where the string leaves the animal.</summary>
    private static readonly Vector3 ArcFromMouth = new(0, 0.15f, -0.85f);
    private static readonly Lazy<Mesh> LargeMesh = new(() => AirConditionerMesh.Build(AirConditionerShape.Large));
    private static readonly Lazy<Mesh> SmallMesh = new(() => AirConditionerMesh.Build(AirConditionerShape.Small));

    public static IEnumerable<string> Names => [LargeAirConditioner, SmallAirConditioner, CapturePoint, CatchArc];

    /// <summary>Registers what the catalog does not hold yet, so a second call changes nothing.</summary>
    public static void Register(NamedCatalog<SceneObject> catalog)
    {
        Add(catalog, CapturePoint, BuildCapturePoint);
        Add(catalog, CatchArc, BuildArc);
        Add(catalog, LargeAirConditioner, o => Build(o, AirConditionerShape.Large, LargeMesh.Value, FineObjID.LargeAirConditioner, catalog));
        Add(catalog, SmallAirConditioner, o => Build(o, AirConditionerShape.Small, SmallMesh.Value, FineObjID.SmallAirConditioner, catalog));
    }

    public static void Build(SceneObject unit, AirConditionerShape shape, Mesh mesh, FineObjID fine, NamedCatalog<SceneObject> catalog)
    {
        unit.Add(new MeshRenderer(mesh, Casing));
        var dissolve = unit.Add(new DisintegrationVisualizer());
        unit.Add(new BoxCollider(new Vector3(shape.Size.X, shape.Height, shape.Size.Z), new Vector3(0, shape.Height / 2, 0)));
        unit.Add(new Rigidbody { Mass = shape.Mass, AngularDrag = 0.5f });
        var life = unit.Add(new GrabLife(shape.Health));
        unit.Add(new FallDamageReceiver(life));

        var points = new List<GrabPoint>();
        // A long unit is held by either end of its top, a short one by the middle.
        ReadOnlySpan<float> across = shape.Size.X > 1f ? [-0.35f, 0.35f] : [0f];
        foreach (var x in across)
        {
            var point = new SceneObject("GrabPoint", unit.Transform) { Transform = { LocalPosition = new Vector3(x * shape.Size.X, shape.Height, 0) } };
            points.Add(point.Add(new GrabPoint()));
        }

        var blast = new SceneObject("Explosion", unit.Transform) { Transform = { LocalPosition = new Vector3(0, shape.Height / 2, 0) } };
        blast.Add(new Explosion(radius: 3f, force: 40f, upwardBias: 0.6f, effectTime: 2f, layerMask: City.ViewScreens.AllButScreens));
        blast.Add(new VisualEffect(Blast));
        blast.Add(new WreckBlast(unit.Get<MeshRenderer>(), GameAudio.Effects.Explosion));
        blast.SetActive(false);

        var fire = new SceneObject("Fire", unit.Transform) { Transform = { LocalPosition = new Vector3(0, shape.Height, 0) } };
        var flames = fire.Add(new VisualEffect(Flames));
        fire.SetActive(false);

        catalog.TryGet(CapturePoint, out var marker);
        unit.Add(new GrabItem(points, fine, life, marker, blast, [flames], dissolve));
    }

    /// <summary>The glint over the chosen grab point; it follows the point through its binder.</summary>
    private static void BuildCapturePoint(SceneObject marker)
    {
        marker.Add(new VisualEffect(Glint));
        marker.Add(new YorpVFXPositionBinder());
        marker.Add(new CapturePointsVFX());
    }

    private static void BuildArc(SceneObject arc)
    {
        var start = new SceneObject("StartPoint", arc.Transform);
        var end = new SceneObject("EndPoint", arc.Transform);
        arc.Add(new CatchArcVFX(start.Transform, end.Transform, Bead, BeadGlow, startOffset: ArcFromMouth));
    }

    private static void Add(NamedCatalog<SceneObject> catalog, string name, Action<SceneObject> build)
    {
        catalog.RegisterIfMissing(name, () => SceneObject.Template(name, build));
    }
}
