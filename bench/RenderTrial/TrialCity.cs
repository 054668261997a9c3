/*
 * Builds a repeatable city as a drawing load: 30 blocks of 20 boxes, which share one mesh and five
 * materials and differ in scale, place and colour. The ground and boxes are marked static, while
 * the glass and the marker are not. Batching, when asked for, runs over the finished scene, so
 * anything meant to be merged has to be added before it.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Viewing;

namespace RenderTrial;

/// <summary>The trial scene: a ground, rows of boxes like city blocks in a few colours, a sun, a sky and a camera.</summary>
internal static class TrialCity
{
    private const int BlocksAcross = 6;
    private const int BlocksDeep = 5;
    private const int BoxesPerBlock = 20;
    private const float BlockSize = 24f;
    private const float Street = 10f;

    private static readonly Color[] Palette =
    [
        Color.Hex(0xF2B84B), Color.Hex(0xE86A5C), Color.Hex(0x6CC4A1), Color.Hex(0xF4EBD9), Color.Hex(0x7FA7E0),
    ];

    /// <summary>Builds the scene; with <paramref name="merge"/> the boxes are batched into a few meshes.</summary>
    public static void Build(Scene scene, bool merge, bool seeThrough)
    {
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(0, -0.25f, 60);
        ground.Add(new MeshRenderer(new MeshBuilder().Box(new Vector3(600, 0.5f, 600), Color.Hex(0x9FD07A)).Build("ground"),
            Material.Opaque("grass", Color.White))
        { CastShadows = false, Static = true });

        var box = new MeshBuilder().BevelledBox(Vector3.One, 0.04f, Color.White).Build("box");
        var materials = Palette.Select((c, i) => Material.Opaque($"paint {i}", c)).ToArray();
        // A fixed seed gives the same city on every run, so timings with different options compare
        // like with like. Adding or reordering draws from it changes the boxes that follow.
        var random = new Random(7);
        // Six blocks at a pitch of 34, street included, make 204.
        var width = BlocksAcross * (BlockSize + Street);
        for (var bx = 0; bx < BlocksAcross; bx++)
            for (var bz = 0; bz < BlocksDeep; bz++)
                for (var i = 0; i < BoxesPerBlock; i++)
                {
                    var size = new Vector3(3 + random.NextSingle() * 3, 2 + random.NextSingle() * 12, 3 + random.NextSingle() * 3);
                    // Four columns a block, at offsets 3, 9, 15 and 21: the first box stands at x
                    // = -99, the last column at 89. Widths stay under 6, the column spacing, so
                    // neighbours in a row don't overlap.
                    var x = -width / 2 + bx * (BlockSize + Street) + i % 4 * 6 + 3;
                    // Whole-number division puts four boxes in each of five rows, 5 apart.
                    var z = 20 + bz * (BlockSize + Street) + i / 4 * 5;
                    var obj = new SceneObject($"box {bx},{bz},{i}");
                    // Raised by half its height, the box stands on the ground, whose top is at y =
                    // 0.
                    obj.Transform.Position = new Vector3(x, size.Y / 2, z);
                    obj.Transform.LocalScale = size;
                    obj.Add(new MeshRenderer(box, materials[random.Next(materials.Length)]) { Static = true });
                }

        if (seeThrough)
        {
            var glass = new SceneObject("Glass");
            // Between the camera at z = -14 and the first boxes at z = 20, so the city is seen
            // through the pane.
            glass.Transform.Position = new Vector3(0, 3, 12);
            glass.Add(new MeshRenderer(new MeshBuilder().Box(new Vector3(8, 6, 0.3f), Color.White).Build("pane"),
                Material.SeeThrough("glass", new Color(0.6f, 0.85f, 1f, 0.45f))));
        }

        // A marker on the right, so a screenshot shows that +x is drawn on the right.
        var marker = new SceneObject("Right marker");
        marker.Transform.Position = new Vector3(12, 1.5f, 10);
        marker.Add(new MeshRenderer(new MeshBuilder().Cone(1.2f, 3, 6, Color.Hex(0xD23C8C)).Build("marker"), Material.Flat("marker", Color.White)));

        Stage.SunAndSky();
        Stage.Camera(new Vector3(0, 14, -14), new Vector3(0, 2, 40), farClip: 600);

        if (merge)
            StaticBatcher.Batch(scene);
    }
}
