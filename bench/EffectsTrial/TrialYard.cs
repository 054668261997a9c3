/*
 * Lays out the yard in which the effects are timed: static crates, a grid of burning wrecks whose
 * number sets the load, and a few props that change over time. Put and Effect create the objects
 * and return the component, so Build can adjust it or pass it on. The changing props go to one
 * Director, which each update plays the effects, writes the dissolve and health values and lifts
 * the fallen crate back up.
 */
using System.Numerics;
using Engine.Effects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Viewing;

namespace EffectsTrial;

/// <summary>The trial scene: a lawn with crates, a row of burning wrecks, a blast and splats that repeat, a crate that
/// dissolves and comes back, a health bar that drains, a falling crate drawn between steps, and a marker's glint.</summary>
internal static class TrialYard
{
    private const float WreckSpacing = 3.2f;

    private static readonly Color Lawn = Color.Hex(0x9FD07A);
    private static readonly Color[] Paint = [Color.Hex(0xF2B84B), Color.Hex(0xE86A5C), Color.Hex(0x6CC4A1), Color.Hex(0x7FA7E0), Color.Hex(0xF4EBD9)];

    public static void Build(Scene scene, int fires)
    {
        var box = new MeshBuilder().BevelledBox(Vector3.One, 0.05f, Color.White).Build("crate");
        Put("Ground", new Vector3(0, -0.25f, 10), new Vector3(120, 0.5f, 120),
            new MeshBuilder().Box(Vector3.One, Lawn).Build("lawn"), Material.Opaque("grass", Color.White)).CastShadows = false;
        // A box 1 high centred at -0.5 has its top at y = 0, level with the drawn lawn, which is
        // 0.5 high and centred at -0.25. Move one and the other must follow, or the falling crate
        // will rest above or below the grass.
        var collider = new SceneObject("Ground collider");
        collider.Transform.Position = new Vector3(0, -0.5f, 10);
        collider.Add(new BoxCollider(new Vector3(120, 1, 120)));

        // Crates at the back, in the palette.
        for (var i = 0; i < 7; i++)
            Put($"Crate {i}", new Vector3(-9 + i * 3, 1, 16), new Vector3(2, 2 + i % 3, 2), box, Material.Opaque($"paint {i}", Paint[i % Paint.Length]));

        // Burning wrecks: charred by their health, fire on each.
        var fire = EffectRecipes.Fire();
        for (var i = 0; i < fires; i++)
        {
            // Ten wrecks to a row, centred on x = 0: indices 0 to 9 run from x = -14.4 to 14.4 at
            // z = 6, and index 10 starts the next row at z = 10.
            var at = new Vector3((i % 10 - 4.5f) * WreckSpacing, 0.5f, 6 + i / 10 * 4);
            var wreck = Put($"Wreck {i}", at, new Vector3(1.8f, 1, 2.6f), box, Material.Opaque("car paint", Paint[i % Paint.Length]));
            // The low health goes in a property block on this renderer, the same way Director
            // drives the health bar.
            var block = new MaterialPropertyBlock();
            block.SetFloat(ShaderProperties.Health, 0.15f);
            wreck.SetPropertyBlock(block);
            var flames = new SceneObject("Fire", wreck.Transform);
            flames.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
            // Undoes the wreck's scale, which the child inherits: 1.8 times 1 / 1.8 is 1, so the
            // flames are not stretched. These divisors must match the wreck's size above.
            flames.Transform.LocalScale = new Vector3(1 / 1.8f, 1, 1 / 2.6f);
            flames.Add(new VisualEffect(fire));
        }

        var crate = Put("Dissolving crate", new Vector3(-7, 1.25f, 1), new Vector3(2.5f), box, Material.Opaque("blue", Paint[3]));
        var bar = Put("Health bar", new Vector3(4, 2.4f, 0), new Vector3(2.4f, 0.3f, 0.1f), box,
            new Material("bar", Color.White) { HealthBar = true, Unlit = true });
        Put("Bar's car", new Vector3(4, 0.6f, 0), new Vector3(1.8f, 1.2f, 2.6f), box, Material.Opaque("red car", Paint[1]));

        // Starts at the same point to which Director returns it once it has come to rest, so the
        // fall repeats.
        var faller = Put("Falling crate", new Vector3(8, 6, 2), Vector3.One, box, Material.Opaque("cream", Paint[4]));
        faller.Owner.Add(new BoxCollider(Vector3.One));
        faller.Owner.Add(new Rigidbody());

        var blast = Effect("Blast", EffectRecipes.Explosion(), new Vector3(0, 1, 2));
        var splatter = Effect("Splat", EffectRecipes.Splat(), new Vector3(-3, 0.1f, -1));
        var puff = Effect("Puff", EffectRecipes.Puff(), new Vector3(2, 0.1f, -2));
        var glint = Effect("Glint", EffectRecipes.Sparkle(), Vector3.Zero);
        // The target sits at y = 3, just over the dissolving crate, whose top is at 2.5.
        var point = new SceneObject("Grab point");
        point.Transform.Position = new Vector3(-7, 3, 1);
        glint.Owner.Add(new PositionBinder()).SetTarget(point.Transform);

        // Comes after the faller's Rigidbody is added, since Get looks it up here and the result
        // is taken as not null.
        new SceneObject("Director").Add(new Director(blast, splatter, puff, crate, bar, faller.Owner.Get<Rigidbody>()!));

        Stage.SunAndSky();
        Stage.Camera(new Vector3(0, 7, -13), new Vector3(0, 1, 5), farClip: 300);
    }

    /// <summary>
    /// The meshes passed in are one unit across, so the scale is the finished size in world units.
    /// </summary>
    private static MeshRenderer Put(string name, Vector3 at, Vector3 size, Mesh mesh, Material material)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = at;
        obj.Transform.LocalScale = size;
        return obj.Add(new MeshRenderer(mesh, material));
    }

    private static VisualEffect Effect(string name, EffectDefinition definition, Vector3 at)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = at;
        return obj.Add(new VisualEffect(definition));
    }
}
