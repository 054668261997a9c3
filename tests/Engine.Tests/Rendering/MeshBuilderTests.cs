/*
 * Tests the solids that MeshBuilder makes: which way their triangles face, their bounds, their
 * vertex and triangle counts, and how copies, surface details and oversized meshes are handled.
 * Build turns a piece's name into a mesh, so one theory can run the same facing checks over the
 * list in Pieces. The remaining tests build small meshes whose counts and extents can be worked
 * out by hand.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class MeshBuilderTests
{
    private static readonly Color Red = new(1, 0, 0);

    /// <summary>
    /// Each name here needs a case in Build, and one in SolidCentre if the middle of its bounds is
    /// not well inside it.
    /// </summary>
    public static TheoryData<string> Pieces => new() { "box", "bevelled box", "prism", "cone", "sphere", "wedge", "extruded L", "mirrored box" };

    private static Mesh Build(string piece)
    {
        var b = new MeshBuilder();
        // An L of 3 by 3 with a 2 by 2 notch, so the outline has one inward corner at (1, 1).
        Span<Vector2> ell = [new(0, 0), new(3, 0), new(3, 1), new(1, 1), new(1, 3), new(0, 3)];
        _ = piece switch
        {
            "box" => b.Box(new Vector3(2, 4, 6), Red),
            "bevelled box" => b.BevelledBox(new Vector3(2, 4, 6), 0.3f, Red),
            "prism" => b.Prism(1, 3, 6, Red),
            "cone" => b.Cone(1, 2, 5, Red),
            "sphere" => b.Sphere(1, 4, 6, Red),
            "wedge" => b.Wedge(new Vector3(2, 1, 4), Red),
            "extruded L" => b.Extrude(ell, 2, Red, Matrix4x4.CreateTranslation(-1.5f, 0, -1.5f)),
            "mirrored box" => b.Box(Vector3.One, Red, Matrix4x4.CreateScale(-1, 1, 1)),
            _ => throw new ArgumentException(piece),
        };
        return b.Build(piece);
    }

    [Theory]
    [MemberData(nameof(Pieces))]
    public void Every_face_is_clockwise_from_outside_with_its_normal_pointing_out(string piece)
    {
        var mesh = Build(piece);
        Assert.True(mesh.TriangleCount > 0);
        var solidCentre = SolidCentre(mesh, piece);
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = (mesh.Positions[mesh.Indices[t]], mesh.Positions[mesh.Indices[t + 1]], mesh.Positions[mesh.Indices[t + 2]]);
            var normal = mesh.Normals[mesh.Indices[t]];
            // In this left-handed space, with X right, Y up and Z ahead, the cross product of a
            // triangle seen clockwise points towards the viewer. It must therefore agree with the
            // outward normal.
            var winding = Vector3.Cross(b - a, c - a);
            Assert.True(Vector3.Dot(winding, normal) > 0, $"{piece}: triangle {t / 3} winds against its normal");
            Assert.True(Vector3.Dot((a + b + c) / 3 - solidCentre, normal) > 0, $"{piece}: triangle {t / 3} faces inward");
            Assert.Equal(1f, normal.Length(), 1e-4f);
        }
    }

    // A point well inside each solid, from which every face looks outward (the L's corner square is convex-safe).
    private static Vector3 SolidCentre(Mesh mesh, string piece) => piece switch
    {
        "wedge" => new Vector3(0, -0.25f, 1),
        "extruded L" => new Vector3(-1, 0, -1),
        _ => mesh.Bounds.Center,
    };

    [Fact]
    public void Bounds_hold_the_placed_piece_exactly()
    {
        var mesh = new MeshBuilder()
            .Box(new Vector3(2, 4, 6), Red, Matrix4x4.CreateTranslation(10, 2, 0))
            .Prism(1, 2, 8, Red, Matrix4x4.CreateTranslation(0, 1, 0))
            .Build();

        // The box spans (9, 0, -3) to (11, 4, 3) and the prism, of radius 1 and height 2, runs
        // from -1 to 1 on X and from 0 to 2 on Y. The result is the union of the two.
        Assert.Equal(new Vector3(-1, 0, -3), mesh.Bounds.Min);
        Assert.Equal(new Vector3(11, 4, 3), mesh.Bounds.Max);
    }

    [Fact]
    public void Faces_share_no_vertices_so_each_keeps_its_own_normal()
    {
        var box = new MeshBuilder().Box(Vector3.One, Red).Build();
        var bevelled = new MeshBuilder().BevelledBox(Vector3.One, 0.1f, Red).Build();

        // Six faces with four corners of their own, where shared corners would give 8 vertices.
        Assert.Equal(24, box.VertexCount);
        Assert.Equal(12, box.TriangleCount);
        // Six faces, twelve edge strips and eight corners.
        Assert.Equal(6 * 2 + 12 * 2 + 8, bevelled.TriangleCount);
        Assert.Equal(6, box.Normals.Distinct().Count());
    }

    [Fact]
    public void A_copied_mesh_is_placed_with_its_normals_turned_and_its_colours_tinted()
    {
        var box = new MeshBuilder().Box(Vector3.One, new Color(1, 1, 1)).Build();
        var merged = new MeshBuilder()
            .Mesh(box, new Color(0.5f, 1, 0), Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(5, 0, 0))
            .Build();

        Assert.Equal(new Vector3(5, 0, 0), merged.Bounds.Center);
        Assert.All(merged.Colors, c => Assert.Equal(new Color(0.5f, 1, 0), c));
        // The quarter turn takes +X to -Z and -X to +Z. A box has four vertices on each side, so
        // the two counts agree. The turned normals are compared by distance because the cosine of
        // a float quarter turn is not exactly 0.
        var facingX = box.Normals.Count(n => n == Vector3.UnitX);
        Assert.Equal(facingX, merged.Normals.Count(n => Vector3.Distance(n, Vector3.UnitZ) < 1e-5f));
    }

    [Fact]
    public void Faces_on_a_surface_are_drawn_but_left_out_of_the_shadow_casting_stand_in()
    {
        var green = new Color(0, 1, 0);
        var wall = new MeshBuilder().Box(new Vector3(4, 3, 0.2f), Red);
        // The flag applies to the faces added while it is set. The quad lies 0.01 in front of the
        // wall's face at z = -0.1.
        wall.OnSurface = true;
        wall.Quad(new(-0.5f, -0.5f, -0.11f), new(-0.5f, 0.5f, -0.11f), new(0.5f, 0.5f, -0.11f), new(0.5f, -0.5f, -0.11f), green);
        wall.OnSurface = false;
        wall.Box(Vector3.One, Red, Matrix4x4.CreateTranslation(0, 2, 0));

        var mesh = wall.Build("wall");

        Assert.Equal(26, mesh.TriangleCount);
        var caster = mesh.Coarse!;
        Assert.Equal(24, caster.TriangleCount);
        Assert.DoesNotContain(green, caster.Colors);
        // The quad's vertices sat between those of the two boxes, so once they are left out the
        // second box's indices must move down to stay in range.
        Assert.All(caster.Indices, i => Assert.InRange(i, 0, caster.VertexCount - 1));
        Assert.Equal(float.PositiveInfinity, mesh.CoarseBeyond);
        Assert.Null(new MeshBuilder().Box(Vector3.One, Red).Build().Coarse);
    }

    [Fact]
    public void A_piece_that_would_pass_the_vertex_limit_is_refused()
    {
        var b = new MeshBuilder();
        // Fills the builder until 24 more vertices, one box, no longer fit, so the test holds for
        // any limit.
        while (b.VertexCount + 24 <= Mesh.MaxVertices)
            b.Box(Vector3.One, Red);

        var e = Assert.Throws<InvalidOperationException>(() => b.Box(Vector3.One, Red));
        Assert.Contains("vertices", e.Message);
        Assert.Throws<ArgumentException>(() => b.Extrude([Vector2.Zero, Vector2.One], 1, Red));
    }
}
