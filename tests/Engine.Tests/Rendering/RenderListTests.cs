using System.Numerics;
using Engine.Platform;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Tests.Rendering;

public class RenderListTests : WorldTest
{
    private static readonly Mesh Cube = new MeshBuilder().Box(Vector3.One, Color.White).Build("cube");
    private static readonly Material Solid = Material.Opaque("solid", Color.White);
    private static readonly Material Glass = Material.SeeThrough("glass", new Color(1, 1, 1, 0.5f));

    private (World World, Camera Camera) Scene()
    {
        var world = NewWorld();
        Screen.Width = 1280;
        Screen.Height = 720;
        var camera = new SceneObject("camera").Add(new Camera { FarClip = 200 });
        return (world, camera);
    }

    /// <summary>
    /// The position is local, so with a parent it is turned, scaled and moved by that parent.
    /// </summary>
    private static MeshRenderer Put(string name, Vector3 at, Material material, Transform? parent = null)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = at;
        return obj.Add(new MeshRenderer(Cube, material));
    }

    [Fact]
    public void Opaque_draws_come_front_to_back_and_transparent_back_to_front_with_unseen_ones_culled()
    {
        var (world, camera) = Scene();
        Put("far", new Vector3(0, 0, 30), Solid);
        Put("near", new Vector3(0, 0, 5), Solid);
        Put("behind", new Vector3(0, 0, -5), Solid);
        Put("glass near", new Vector3(1, 0, 8), Glass);
        Put("glass far", new Vector3(1, 0, 40), Glass);
        var list = new RenderList();

        list.Build(world, camera);

        // The cubes were added far first, so the order shows a real sort. Opaque ones go near
        // first so that they hide what lies behind; blending needs the far glass first.
        Assert.Equal(["near", "far"], Names(list.Opaque));
        Assert.Equal(["glass far", "glass near"], Names(list.Transparent));
        // Candidates are counted before culling, so the cube behind the camera is included.
        Assert.Equal(5, list.Candidates);
    }

    [Fact]
    public void Children_are_drawn_where_their_parents_carry_them_and_hidden_things_are_skipped()
    {
        var (world, camera) = Scene();
        var parent = Put("parent", new Vector3(0, 0, 10), Solid);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        Put("child", new Vector3(1, 0, 0), Solid, parent.Transform);
        // The three hidden cubes stand in full view, so only the disabled renderer, the inactive
        // owner and the culled layer can keep them out.
        Put("off", new Vector3(0, 0, 12), Solid).Enabled = false;
        Put("inactive", new Vector3(0, 0, 12), Solid).Owner.SetActive(false);
        var layered = Put("other layer", new Vector3(0, 0, 12), Solid);
        layered.Owner.Layer = 3;
        camera.CullingMask = ~Layers.Mask(3);
        var list = new RenderList();

        list.Build(world, camera);

        Assert.Equal(["parent", "child"], Names(list.Opaque));
        // The child's local offset of 1 is doubled by the parent's scale: 0 + 2 * 1 = 2 on X.
        Assert.Equal(new Vector3(2, 0, 10), list.Opaque[1].WorldBounds.Center);
        Assert.Equal(new Vector3(2, 2, 2), list.Opaque[1].WorldBounds.Size);
    }

    [Fact]
    public void Shadow_casters_are_found_outside_the_view_but_inside_the_lights_volume()
    {
        var (world, camera) = Scene();
        Put("seen", new Vector3(0, 0, 10), Solid);
        Put("behind", new Vector3(0, 0, -10), Solid);
        Put("glass", new Vector3(0, 0, 12), Glass);
        Put("far away", new Vector3(500, 0, 0), Solid).CastShadows = true;
        Put("no shadow", new Vector3(0, 0, 11), Solid).CastShadows = false;
        var list = new RenderList();
        list.Build(world, camera);
        // A light 50 above the origin looking straight down. Its box covers -30 to 30 on X and Z
        // and, with clip distances 1 and 100, heights from 49 down to -50. The cube behind the
        // camera is inside, the one at 500 is not.
        var light = Matrix4x4.CreateLookAtLeftHanded(new Vector3(0, 50, 0), Vector3.Zero, Vector3.UnitZ) *
                    Matrix4x4.CreateOrthographicLeftHanded(60, 60, 1, 100);

        var casters = list.FindCasters(new Frustum(light));

        Assert.Equal(["seen", "behind"], Names(casters));
    }

    [Fact]
    public void Only_casters_whose_shadow_can_reach_the_view_are_drawn_into_the_shadow_map()
    {
        var (world, camera) = Scene();
        Put("seen", new Vector3(0, 0, 10), Solid);
        Put("behind", new Vector3(0, 0, -10), Solid);
        // Out of sight to the left, but tall enough for the low sun from the left to lay its shadow across the view.
        var tower = Put("tower", new Vector3(-40, 0, 20), Solid);
        tower.Transform.LocalScale = new Vector3(2, 40, 2);
        // High overhead and out of sight, but its shadow comes down on the ground ahead.
        Put("kite", new Vector3(-60, 40, 20), Solid);
        Put("ground", new Vector3(0, -0.5f, 20), Solid).Transform.LocalScale = new Vector3(40, 1, 40);
        var list = new RenderList();
        list.Build(world, camera);
        // Covers -100 to 100 on X and Z, so all the cubes are inside and only the reach of their
        // shadows can drop one.
        var light = Matrix4x4.CreateLookAtLeftHanded(new Vector3(0, 50, 0), Vector3.Zero, Vector3.UnitZ) *
                    Matrix4x4.CreateOrthographicLeftHanded(200, 200, 1, 100);
        // This is the way the light travels: to the right, and down 1 for every 2 across. The
        // tower's top at (-40, 20) casts to X = 0 at height 0, and the kite falls 40 over 80,
        // landing at X = 20. The cube behind stays at Z = -10, since the light does not move along
        // Z, so its shadow never enters the view.
        var toLight = Vector3.Normalize(new Vector3(1, -0.5f, 0));

        var casters = list.FindCasters(new Frustum(light), camera.Frustum, toLight);

        Assert.Equal(["seen", "tower", "kite", "ground"], Names(casters));
    }

    [Fact]
    public void A_merged_figure_is_one_draw_whose_parts_keep_their_own_places_and_bounds()
    {
        var (world, camera) = Scene();
        var figure = new SceneObject("figure");
        figure.Transform.LocalPosition = new Vector3(0, 0, 10);
        var body = Put("body", Vector3.Zero, Solid, figure.Transform);
        var arm = Put("arm", new Vector3(1, 0, 0), Solid, body.Transform);
        var hidden = Put("hidden", new Vector3(0, 1, 0), Solid, body.Transform);
        hidden.Enabled = false;
        var merged = PartsRenderer.Merge(figure);
        // Moved after the merge, to show that part poses are read at each Build and not baked into
        // the mesh.
        arm.Transform.LocalPosition = new Vector3(3, 0, 0);
        var list = new RenderList();

        list.Build(world, camera);

        var item = Assert.Single(list.Opaque.ToArray());
        Assert.Same(merged.Mesh, item.Mesh);
        // The disabled part is in the merged mesh as well, so it can be shown later without
        // merging again.
        Assert.Equal(3 * Cube.TriangleCount, item.Mesh.TriangleCount);
        // The item holds only where its matrices start in the shared palette; they follow in part
        // order.
        var parts = list.Palette.Slice(item.PartsAt, 3).ToArray();
        Assert.Equal(body.Transform.LocalToWorld, parts[0]);
        Assert.Equal(arm.Transform.LocalToWorld, parts[1]);
        // A matrix of zeros collapses the hidden part to a point, so it draws nothing while the
        // mesh stays shared.
        Assert.Equal(default, parts[2]);
        // The box runs from the body's left face to the moved arm's right face, and the hidden part adds nothing.
        Assert.Equal(new Bounds(new Vector3(-0.5f, -0.5f, 9.5f), new Vector3(3.5f, 0.5f, 10.5f)), item.WorldBounds);
        Assert.Single(list.FindCasters(camera.Frustum).ToArray());
    }

    [Fact]
    public void Figures_of_the_same_meshes_share_one_merged_mesh_and_parts_that_differ_in_material_are_refused()
    {
        NewWorld();
        SceneObject Figure(Material second)
        {
            var root = new SceneObject("figure");
            var body = Put("body", Vector3.Zero, Solid, root.Transform);
            Put("arm", Vector3.UnitX, second, body.Transform);
            return root;
        }

        var one = PartsRenderer.Merge(Figure(Solid));
        var two = PartsRenderer.Merge(Figure(Solid));

        // Two separate figures built from the same meshes get the same merged mesh object, not
        // merely an equal one.
        Assert.Same(one.Mesh, two.Mesh);
        Assert.Equal(2, one.Parts.Count);
        Assert.All(one.Parts, p => Assert.Same(one, p.MergedInto));
        // One merged figure is one draw with one material, so a second material cannot be taken
        // in. A figure that is already merged is refused too.
        Assert.Throws<InvalidOperationException>(() => PartsRenderer.Merge(Figure(Material.Opaque("other", Color.White))));
        Assert.Throws<InvalidOperationException>(() => PartsRenderer.Merge(one.Owner));
    }

    [Fact]
    public void Far_off_a_mesh_gives_way_to_its_coarse_stand_in_which_also_casts_its_shadow_near_and_far()
    {
        var (world, camera) = Scene();
        var fine = new MeshBuilder().BevelledBox(Vector3.One, 0.1f, Color.White).Build("fine");
        var coarse = new MeshBuilder().Box(Vector3.One, Color.White).Build("coarse");
        // Beyond a distance of 20 the plain box replaces the bevelled one, so of the three below
        // only the one at 10 stays fine.
        fine.WithCoarse(coarse, beyond: 20);
        foreach (var z in new[] { 10f, 30f, 50f })
            new SceneObject("at " + z) { Transform = { LocalPosition = new Vector3(0, 0, z) } }.Add(new MeshRenderer(fine, Solid));
        // A figure whose parts all have stand-ins changes as one; with one part without, it stays whole.
        SceneObject Figure(string name, float z, Mesh second)
        {
            var root = new SceneObject(name) { Transform = { LocalPosition = new Vector3(2, 0, z) } };
            var body = new SceneObject("body", root.Transform);
            body.Add(new MeshRenderer(fine, Solid));
            new SceneObject("arm", body.Transform).Add(new MeshRenderer(second, Solid));
            PartsRenderer.Merge(root);
            return root;
        }
        var near = Figure("near figure", 10, fine).Get<PartsRenderer>()!;
        var far = Figure("far figure", 30, fine).Get<PartsRenderer>()!;
        var plain = Figure("plain figure", 30, Cube).Get<PartsRenderer>()!;
        var list = new RenderList();

        list.Build(world, camera);
        list.FindCasters(camera.Frustum);

        // Finds a plain cube by its own name and a figure by its root's, directly or through the
        // parent. Single also fails if a figure is drawn both merged and as its body part.
        Mesh Seen(string name) => list.Opaque.ToArray().Single(i => i.Renderer.Owner.Name == name || i.Renderer.Owner.Transform.Parent?.Owner.Name == name).Mesh;
        Assert.Same(fine, Seen("at 10"));
        Assert.Same(coarse, Seen("at 30"));
        Assert.Same(near.Mesh, Seen("near figure"));
        Assert.Same(far.Mesh.Coarse, Seen("far figure"));
        Assert.Same(plain.Mesh, Seen("plain figure"));
        Assert.Equal(2 * coarse.TriangleCount, far.Mesh.Coarse!.TriangleCount);
        Assert.Equal(far.Mesh.PartCount, far.Mesh.Coarse.PartCount);
        Assert.Null(plain.Mesh.Coarse);
        Assert.All(list.Casters.ToArray(), c => Assert.Equal(c.Mesh.Coarse ?? c.Mesh, c.Caster));
        // The cube at 10 is drawn fine yet casts with the coarse box, so the choice of caster does
        // not depend on distance.
        Assert.Contains(list.Casters.ToArray(), c => c.Mesh == fine && c.Caster == coarse);

        // A finer quality level keeps the whole mesh further off.
        list.DetailScale = 2;
        list.Build(world, camera);
        Assert.Same(fine, Seen("at 30"));
        Assert.Same(coarse, Seen("at 50"));

        Assert.Throws<InvalidOperationException>(() => fine.WithCoarse(Cube, 10));
        Assert.Throws<ArgumentException>(() => Cube.WithCoarse(far.Mesh.Coarse, 10));
        Assert.Throws<ArgumentException>(() => new MeshBuilder().Box(Vector3.One, Color.White).Build().WithCoarse(fine, 10));
    }

    [Fact]
    public void Building_the_list_again_allocates_nothing()
    {
        var (world, camera) = Scene();
        for (var i = 0; i < 600; i++)
            Put("box", new Vector3(i % 30 * 3 - 45, 0, i / 30 * 3), i % 7 == 0 ? Glass : Solid);
        for (var i = 0; i < 100; i++)
        {
            var figure = new SceneObject("figure");
            figure.Transform.LocalPosition = new Vector3(i % 10 * 3 - 15, 0, i / 10 * 3);
            Put("leg", Vector3.UnitX, Solid, Put("body", Vector3.Zero, Solid, figure.Transform).Transform);
            PartsRenderer.Merge(figure);
        }
        var list = new RenderList();
        // The first round is left out of the count, because it is the one that grows the buffers
        // to size.
        list.Build(world, camera);
        list.FindCasters(camera.Frustum, camera.Frustum, -Vector3.UnitY);

        // The counter covers this thread only, so work on other test threads does not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 20; frame++)
        {
            list.Build(world, camera);
            list.FindCasters(camera.Frustum, camera.Frustum, -Vector3.UnitY);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against a zero that comes from drawing next to nothing.
        Assert.True(list.Opaque.Length > 100);
    }

    /// <summary>
    /// Takes a span, which LINQ cannot walk, so the names are copied out by hand in draw order.
    /// </summary>
    private static string[] Names(ReadOnlySpan<DrawItem> items)
    {
        var names = new string[items.Length];
        for (var i = 0; i < items.Length; i++)
            names[i] = items[i].Renderer.Name;
        return names;
    }
}
