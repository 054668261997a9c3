using System.Numerics;
using Engine.Effects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scenes;
using Quarn.PedestrianSystem;
using Yorp.Game.Interactive;
using Yorp.Game.Services.Skills.Shots;

namespace Yorp.Content.Players;

/// <summary>The shots and what they leave behind: a spit blob and a lump of dung, each with its own splat.</summary>
public static class ShotTemplates
{
    public const string SpitBlob = "SpitBlob";
    public const string DungLump = "DungLump";
    public const string SpitSplat = "SpitSplat";
    public const string DungSplat = "DungSplat";
    public const string ShotSplash = "ShotSplash";

    /// <summary>How far round the point of a hit the splash reaches people.</summary>
    private const float SplashRadius = 0.8f;

    private const float SpitRadius = 0.12f;
    private const float DungRadius = 0.16f;

    private static readonly Color Spit = Color.Hex(0xB8E986);
    private static readonly Color Dung = Color.Hex(0x7A5230);

    private static readonly Material Goo = Material.Opaque("Goo", Color.White);

    // Built once: every shot and splat of a kind shares its mesh.
    private static readonly Lazy<Mesh> SpitBall = new(() => Ball(SpitRadius, Spit));
    private static readonly Lazy<Mesh> DungBall = new(() => Ball(DungRadius, Dung));
    private static readonly Lazy<Mesh> SpitPuddle = new(() => Puddle(0.35f, Spit));
    private static readonly Lazy<Mesh> DungPuddle = new(() => Puddle(0.3f, Dung));
    private static readonly Lazy<EffectDefinition> SplatBurst = new(EffectRecipes.Splat);

    public static IEnumerable<SceneObject> Build() =>
    [
        SceneObject.Template(SpitBlob, o => Shot(o, SpitRadius, SpitBall.Value, SpitSplat)),
        SceneObject.Template(DungLump, o => Shot(o, DungRadius, DungBall.Value, DungSplat)),
        SceneObject.Template(SpitSplat, o => Splat(o, SpitPuddle.Value, Spit)),
        SceneObject.Template(DungSplat, o => Splat(o, DungPuddle.Value, Dung)),
        SceneObject.Template(ShotSplash, Splash),
    ];

    /// <summary>A ball that flies by itself; its trigger sphere is what a damage component on the shot listens to.</summary>
    /// <remarks>The ball is a hit effect in flight, as its splash is where it lands: a person it passes takes offence.</remarks>
    private static void Shot(SceneObject o, float radius, Mesh mesh, string splat)
    {
        o.Layer = PedestrianLayers.HitEffect;
        o.Add(new Rigidbody { IsKinematic = true, UseGravity = false });
        o.Add(new SphereCollider(radius) { IsTrigger = true });
        o.Add(new MeshRenderer(mesh, Goo) { CastShadows = false });
        o.Add(new ShotProjectile(new AssetRef<SceneObject>(splat), radius, new AssetRef<SceneObject>(ShotSplash)));
        o.Add(new Damager(HitDamage));
    }

    /// <summary>A third of a car's health: three hits wreck it.</summary>
    private const float HitDamage = 10f;

    private static void Splash(SceneObject o)
    {
        o.Layer = PedestrianLayers.HitEffect;
        o.Add(new SphereCollider(SplashRadius) { IsTrigger = true });
        o.Add(new HitEffect());
    }

    /// <summary>The puddle, and the burst of droplets thrown up in its colour when it lands.</summary>
    private static void Splat(SceneObject o, Mesh mesh, Color color)
    {
        o.Add(new MeshRenderer(mesh, Goo) { CastShadows = false });
        o.Add(new SplatDecal());
        var burst = o.Add(new VisualEffect(SplatBurst.Value));
        burst.SetVector3("Color", new Vector3(color.R, color.G, color.B));
    }

    /// <summary>A flat puddle with a few droplets round it, lying in the xz plane.</summary>
    private static Mesh Puddle(float radius, Color color) =>
        new MeshBuilder()
            .Prism(radius, 0.02f, 9, color)
            .Prism(radius * 0.3f, 0.02f, 6, color, Matrix4x4.CreateTranslation(radius * 1.1f, 0, radius * 0.4f))
            .Prism(radius * 0.2f, 0.02f, 5, color, Matrix4x4.CreateTranslation(-radius * 0.9f, 0, radius * 0.8f))
            .Prism(radius * 0.25f, 0.02f, 5, color, Matrix4x4.CreateTranslation(-radius * 0.5f, 0, -radius * 1.1f))
            .Build("Splat");

    private static Mesh Ball(float radius, Color color) => new MeshBuilder().Sphere(radius, 5, 8, color).Build("Shot");
}
