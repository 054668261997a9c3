using System.Numerics;
using Creatures.Effects;
using Engine;
using Engine.Effects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scenes;
using Yorp.Content.Audio;
using Yorp.Game;
using Yorp.Game.Interactive;
using Yorp.Game.Services.DynamicSpawner;

namespace Yorp.Content.Cars;

/// <summary>The parked cars the player wrecks, registered by the names the dynamic spawner's presets use.</summary>
/// <remarks>
/// Each template's recipe picks a body (hatchback or sedan) and a shade of its colour from the world's random
/// source, so every car it places may look a little different. A car is one body renderer, a box collider, a heavy
/// body that a neighbour's blast can shove, its health and bar, and an inactive blast and fire.
/// </remarks>
public static class CarTemplates
{
    public const string Red = "CarRed";
    public const string Green = "CarGreen";

    /// <summary>Health of a car; the shots' damagers take a third of it per hit.</summary>
    public const float Health = 30f;

    private const float Mass = 1200f;
    private const float BarHeight = 2.2f;

    private static readonly Material Paint = Material.Opaque("CarPaint", Color.White);
    private static readonly Material BarMaterial = new("CarHealthBar", Color.White) { HealthBar = true, Transparent = true, Unlit = true };
    private static readonly Mesh BarMesh = new MeshBuilder().Box(new Vector3(1.5f, 0.2f, 0.04f), Color.White).Build("HealthBar");
    private static readonly EffectDefinition Blast = EffectRecipes.Explosion();
    private static readonly EffectDefinition Flames = EffectRecipes.Fire();
    private static readonly Dictionary<(CarShape, Color), Mesh> Meshes = new();

    public static IEnumerable<string> Names => [Red, Green];

    /// <summary>Registers what the catalog does not hold yet, so a second call changes nothing.</summary>
    public static void Register(NamedCatalog<SceneObject> catalog)
    {
        catalog.RegisterIfMissing(Red, () => SceneObject.Template(Red, car => Build(car, DSPropsID.CarRed, CarPalette.Reds)));
        catalog.RegisterIfMissing(Green, () => SceneObject.Template(Green, car => Build(car, DSPropsID.CarGreen, CarPalette.Greens)));
    }

    /// <summary>A car built on <paramref name="car"/>; a hand-placed one has no <paramref name="kind"/> and frees no spawn point.</summary>
    public static void Build(SceneObject car, DSPropsID kind, IReadOnlyList<Color> paints)
    {
        var random = World.Current?.Random;
        var shape = CarShape.All[random?.Range(0, CarShape.All.Length) ?? 0];
        var paint = paints[random?.Range(0, paints.Count) ?? 0];

        var body = car.Add(new MeshRenderer(MeshFor(shape, paint), Paint));
        var height = shape.Top;
        car.Add(new BoxCollider(new Vector3(CarShape.Width, height - 0.1f, shape.Length), new Vector3(0, (height + 0.1f) / 2, 0)));
        car.Add(new Rigidbody { Mass = Mass, AngularDrag = 2f });

        var bar = new SceneObject("HealthBar", car.Transform) { Transform = { LocalPosition = new Vector3(0, BarHeight, 0) } };
        bar.Add(new MeshRenderer(BarMesh, BarMaterial) { CastShadows = false, ReceiveShadows = false });
        var visualizer = bar.Add(new HealthVisualizer());
        bar.Add(new Billboard());

        var blast = new SceneObject("Explosion", car.Transform) { Transform = { LocalPosition = new Vector3(0, 0.8f, 0) } };
        blast.Add(new Explosion(radius: 7f, force: 6000f, upwardBias: 0.6f, effectTime: 3f, layerMask: City.ViewScreens.AllButScreens));
        blast.Add(new VisualEffect(Blast));
        blast.Add(new WreckBlast(body, GameAudio.Effects.Explosion));
        blast.SetActive(false);

        var fire = new SceneObject("Fire", car.Transform) { Transform = { LocalPosition = new Vector3(0, height - 0.2f, -0.3f) } };
        var flames = fire.Add(new VisualEffect(Flames));
        fire.SetActive(false);

        var life = car.Add(new VehicleLife(Health, visualizer));
        car.Add(new Vehicle(life, blast, [flames]));
        if (kind != DSPropsID.None)
            car.Add(new DSBaseProps(kind));
    }

    private static Mesh MeshFor(CarShape shape, Color paint)
    {
        lock (Meshes)
        {
            if (!Meshes.TryGetValue((shape, paint), out var mesh))
                Meshes[(shape, paint)] = mesh = CarMesh.Build(shape, paint);
            return mesh;
        }
    }
}
