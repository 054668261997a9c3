using System.Numerics;
using Engine.Rendering;
using static Yorp.Content.Animal.AnimalPalette;
using static Yorp.Content.Animal.AnimalShape;

namespace Yorp.Content.Animal;

/// <summary>The meshes of the animal's parts, each built about its own joint and shared by every animal.</summary>
public static class AnimalMeshes
{
    // Round parts are faceted on purpose: few sides keep the flat-shaded look of the city.
    private const int Rings = 6;
    private const int Segments = 10;

    public static Mesh Body { get; } = BuildBody();
    public static Mesh Head { get; } = BuildHead();
    public static Mesh Eye { get; } = BuildEye();
    public static Mesh Snout { get; } = BuildSnout();
    public static Mesh Ear { get; } = BuildEar();
    public static Mesh Tail { get; } = BuildTail();
    public static Mesh Leg { get; } = BuildLeg();

    /// <summary>A plump ball, a little squat, with a paler belly bulging out at the front.</summary>
    private static Mesh BuildBody() => new MeshBuilder()
        .Sphere(BodyRadius, Rings, Segments, Fur, Matrix4x4.CreateScale(1f, 0.92f, 1f))
        .Sphere(0.27f, Rings, Segments, Belly, Matrix4x4.CreateScale(0.95f, 1f, 0.6f) * Matrix4x4.CreateTranslation(0, -0.05f, 0.2f))
        .Build("animal body");

    /// <summary>A big round head, wider than tall, with pink cheeks either side of the snout.</summary>
    private static Mesh BuildHead()
    {
        var mesh = new MeshBuilder()
            .Sphere(HeadRadius, Rings, Segments, Fur, Matrix4x4.CreateScale(1.08f, 0.95f, 1f) * Matrix4x4.CreateTranslation(HeadCentre));
        foreach (var side in Sides)
        {
            // A flat disc turned to face out and forward, set just proud of the cheek.
            var facing = Matrix4x4.CreateRotationZ(side * MathF.PI / 2) * Matrix4x4.CreateRotationY(side * -0.7f);
            mesh.Prism(0.045f, 0.02f, 8, Blush, facing * Matrix4x4.CreateTranslation(side * 0.17f, 0.08f, 0.2f));
        }
        // A darker tuft on the crown, which reads from behind as the back of the head.
        mesh.Cone(0.07f, 0.12f, 5, FurDark, Matrix4x4.CreateRotationX(-0.5f) * Matrix4x4.CreateTranslation(0, 0.36f, -0.1f));
        return mesh.Build("animal head");
    }

    /// <summary>A big white eye bulging out of the face, a dark pupil and a bright catchlight high on it.</summary>
    private static Mesh BuildEye() => new MeshBuilder()
        .Sphere(0.09f, Rings, Segments, EyeWhite, Matrix4x4.CreateScale(1f, 1.1f, 0.6f))
        .Sphere(0.052f, Rings, Segments, Pupil, Matrix4x4.CreateScale(1f, 1.1f, 0.5f) * Matrix4x4.CreateTranslation(0, -0.008f, 0.035f))
        .Sphere(0.018f, 3, 6, EyeWhite, Matrix4x4.CreateTranslation(0.018f, 0.022f, 0.058f))
        .Build("animal eye");

    /// <summary>A pouty tube pointing forward, ending in a ring of lips round a dark hole to spit from.</summary>
    private static Mesh BuildSnout()
    {
        var forward = Matrix4x4.CreateRotationX(MathF.PI / 2);
        return new MeshBuilder()
            .Frustum(0.1f, 0.075f, SnoutLength - 0.03f, Segments, AnimalPalette.Snout, forward * Matrix4x4.CreateTranslation(0, 0, (SnoutLength - 0.03f) / 2))
            .Frustum(0.08f, 0.09f, 0.04f, Segments, Lips, forward * Matrix4x4.CreateTranslation(0, 0, SnoutLength - 0.03f))
            .Prism(0.05f, 0.01f, Segments, MouthHole, forward * Matrix4x4.CreateTranslation(0, 0, SnoutLength - 0.008f))
            .Build("animal snout");
    }

    /// <summary>A stubby horn-like tuft standing on its root.</summary>
    private static Mesh BuildEar() => new MeshBuilder()
        .Cone(0.06f, 0.14f, 5, Fur, Matrix4x4.CreateTranslation(0, 0.07f, 0))
        .Cone(0.035f, 0.07f, 5, Membrane, Matrix4x4.CreateTranslation(0, 0.12f, 0))
        .Build("animal ear");

    /// <summary>A short tapering tail curling up and back, with a teal tuft at the tip.</summary>
    private static Mesh BuildTail()
    {
        // Tilted from straight up to up-and-back, so that the tail's axis runs along (0, 0.73, -0.68).
        var along = Matrix4x4.CreateRotationX(-0.75f);
        return new MeshBuilder()
            .Frustum(0.08f, 0.035f, 0.22f, 7, Fur, Matrix4x4.CreateTranslation(0, 0.11f, 0) * along)
            .Sphere(0.07f, 4, 7, Membrane, Matrix4x4.CreateScale(0.8f, 1.3f, 0.8f) * Matrix4x4.CreateTranslation(0, 0.25f, 0) * along)
            .Build("animal tail");
    }

    /// <summary>A short thick leg from the hip down, and a wide orange foot with three round toes.</summary>
    private static Mesh BuildLeg()
    {
        const float sole = -(LegLength + 0.06f);
        var mesh = new MeshBuilder()
            .Frustum(0.055f, 0.075f, LegLength, 7, Fur, Matrix4x4.CreateTranslation(0, -LegLength / 2, 0))
            .BevelledBox(new Vector3(0.15f, 0.06f, 0.19f), 0.02f, Feet, Matrix4x4.CreateTranslation(0, sole + 0.03f, 0.03f));
        for (var toe = -1; toe <= 1; toe++)
            mesh.Sphere(0.032f, 3, 6, Feet, Matrix4x4.CreateTranslation(toe * 0.048f, sole + 0.03f, 0.125f));
        return mesh.Build("animal leg");
    }

    /// <summary>Right, then left: the sign of x on each side.</summary>
    private static ReadOnlySpan<int> Sides => [1, -1];
}
