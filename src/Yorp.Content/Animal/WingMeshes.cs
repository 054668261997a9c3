using System.Numerics;
using Engine.Rendering;
using static Yorp.Content.Animal.AnimalPalette;
using static Yorp.Content.Animal.AnimalShape;

namespace Yorp.Content.Animal;

/// <summary>The two segments of each bat-like wing: a violet arm bone along the front, teal skin scalloped behind.</summary>
/// <remarks>
/// Built for the right wing, reaching out along +x from its joint with the leading edge at z = 0; the left wing is
/// the same mesh mirrored in x, so the two are always a true pair.
/// </remarks>
public static class WingMeshes
{
    private const float Skin = 0.025f;
    private const float BoneRadius = 0.028f;

    public static Mesh InnerR { get; } = BuildInner(mirror: false);
    public static Mesh InnerL { get; } = BuildInner(mirror: true);
    public static Mesh OuterR { get; } = BuildOuter(mirror: false);
    public static Mesh OuterL { get; } = BuildOuter(mirror: true);

    /// <summary>From shoulder to wrist: a broad panel whose trailing edge dips between two scallops.</summary>
    private static Mesh BuildInner(bool mirror)
    {
        const float l = WingInnerLength;
        ReadOnlySpan<Vector2> outline = [new(0, 0.02f), new(l, 0.02f), new(l, -0.3f), new(0.28f, -0.22f), new(0.14f, -0.3f), new(0, -0.24f)];
        var at = Side(mirror);
        return new MeshBuilder()
            .Extrude(outline, Skin, Membrane, at)
            .Prism(BoneRadius, l, 6, Fur, Along(Vector3.Zero, new Vector3(l, 0, 0)) * at)
            .Build(mirror ? "animal wing inner left" : "animal wing inner right");
    }

    /// <summary>From wrist to tip: the hand, three finger bones fanning out and skin between them, a claw at the wrist.</summary>
    private static Mesh BuildOuter(bool mirror)
    {
        const float l = WingOuterLength;
        var tip = new Vector3(l, 0, -0.02f);
        var middle = new Vector3(0.36f, 0, -0.2f);
        var back = new Vector3(0.14f, 0, -0.32f);
        ReadOnlySpan<Vector2> outline = [new(0, 0.02f), new(0.3f, 0.03f), Flat(tip), new(0.4f, -0.08f), Flat(middle), new(0.22f, -0.15f), Flat(back), new(0, -0.3f)];
        var at = Side(mirror);
        var mesh = new MeshBuilder()
            .Extrude(outline, Skin, Membrane, at)
            .Prism(BoneRadius, 0.3f, 6, Fur, Along(Vector3.Zero, new Vector3(0.3f, 0, 0)) * at)
            .Cone(0.03f, 0.09f, 5, Belly, Matrix4x4.CreateRotationX(0.9f) * Matrix4x4.CreateTranslation(0, 0.02f, 0.05f) * at);
        foreach (var finger in (ReadOnlySpan<Vector3>)[tip, middle, back])
            mesh.Prism(0.016f, finger.Length(), 5, MembraneDark, Along(new Vector3(0, Skin, 0), finger + new Vector3(0, Skin, 0)) * at);
        return mesh.Build(mirror ? "animal wing outer left" : "animal wing outer right");
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Z);

    private static Matrix4x4 Side(bool mirror) => mirror ? Matrix4x4.CreateScale(-1, 1, 1) : Matrix4x4.Identity;

    /// <summary>Lays an upright round piece, centred on its origin, along the segment from <paramref name="from"/> to <paramref name="to"/>.</summary>
    private static Matrix4x4 Along(Vector3 from, Vector3 to)
    {
        var direction = Vector3.Normalize(to - from);
        var axis = Vector3.Cross(Vector3.UnitY, direction);
        var turn = axis.LengthSquared() < 1e-8f
            ? Quaternion.Identity
            : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.UnitY, direction), -1f, 1f)));
        return Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation((from + to) / 2);
    }
}
