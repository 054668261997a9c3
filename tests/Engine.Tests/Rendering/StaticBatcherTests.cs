/*
 * Checks StaticBatcher.Batch by filling a world with cubes and examining the batches that come
 * back. One cube mesh is shared, so expected triangle totals are simple multiples of its count.
 * The first test looks at which renderers are merged and whether their colours survive as vertex
 * colours; the second looks at how batches are split by area and then culled when a RenderList is
 * built for a camera.
 */
using System.Numerics;
using Engine.Platform;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Tests.Rendering;

public class StaticBatcherTests : WorldTest
{
    private static readonly Mesh Cube = new MeshBuilder().Box(Vector3.One, Color.White).Build("cube");

    private static MeshRenderer Static(Vector3 at, Material material)
    {
        var obj = new SceneObject("static");
        obj.Transform.Position = at;
        return obj.Add(new MeshRenderer(Cube, material) { Static = true });
    }

    [Fact]
    public void Batching_keeps_every_triangle_and_merges_colours_of_one_material_class()
    {
        NewWorld();
        var red = Material.Opaque("red", new Color(1, 0, 0));
        var blue = Material.Opaque("blue", new Color(0, 0, 1));
        var marker = Material.Flat("marker", Color.White);
        for (var i = 0; i < 10; i++)
            Static(new Vector3(i * 2, 0, 0), i % 2 == 0 ? red : blue);
        Static(new Vector3(1, 0, 1), marker);
        var glass = Static(new Vector3(3, 0, 3), Material.SeeThrough("glass", new Color(1, 1, 1, 0.5f)));
        var moving = new SceneObject("moving").Add(new MeshRenderer(Cube, red));

        // Eleven cubes are left to merge: ten opaque ones differing only in colour, and the unlit
        // marker. The see-through cube and the non-static one stay out, hence two batches.
        var batches = StaticBatcher.Batch(moving.Owner.Scene!);

        Assert.Equal(2, batches.Count);
        Assert.Equal(11 * Cube.TriangleCount, batches.Sum(b => b.Mesh.TriangleCount));
        var lit = Assert.Single(batches, b => !b.Material.Unlit);
        Assert.Equal(10 * Cube.TriangleCount, lit.Mesh.TriangleCount);
        Assert.Contains(new Color(1, 0, 0), lit.Mesh.Colors);
        Assert.Contains(new Color(0, 0, 1), lit.Mesh.Colors);
        Assert.False(glass.Batched);
        Assert.False(moving.Batched);
    }

    [Fact]
    public void Batches_are_chunked_by_area_so_that_culling_still_drops_the_far_ones()
    {
        var world = NewWorld();
        Screen.Width = 1280;
        Screen.Height = 720;
        var stone = Material.Opaque("stone", Color.White);
        // x runs from 5 to 285, which in cells of 64 gives 0, 0, 1, 1, 2, 3, 3, 4, so eight cubes
        // make five batches.
        for (var i = 0; i < 8; i++)
            Static(new Vector3(i * 40 + 5, 0, 20), stone);
        var camera = new SceneObject("camera").Add(new Camera { FarClip = 100 });
        camera.Transform.Position = new Vector3(5, 2, 0);

        var batches = StaticBatcher.Batch(world.ActiveScene!, chunkSize: 64);
        var list = new RenderList();
        list.Build(world, camera);

        Assert.Equal(5, batches.Count);
        Assert.Equal(batches.Count, list.Candidates);
        Assert.True(list.Opaque.Length < batches.Count, "every chunk was drawn, even those far out of view");
        Assert.All(list.Opaque.ToArray(), item => Assert.True(item.Renderer.Static));
    }
}
