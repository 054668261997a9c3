using System.Numerics;
using Engine.Rendering;

namespace Yorp.Content.Players;

/// <summary>A stand-in body for the player until the animal's own model and animations arrive: egg, head, wings and tail.</summary>
/// <remarks>Deliberately plain and unanimated, so that nobody mistakes it for the finished creature.</remarks>
internal static class PlaceholderAnimal
{
    private static readonly Lazy<Mesh> Body = new(Build);

    public static Mesh Mesh => Body.Value;

    public static Material Material { get; } = Material.Opaque("PlaceholderAnimal", Color.White);

    private static Mesh Build()
    {
        var fur = Color.Hex(0x8E6AD8);
        var belly = Color.Hex(0xF2D7A6);
        var wing = Color.Hex(0x5FB3E8);
        var beak = Color.Hex(0xF29B38);
        return new MeshBuilder()
            .Sphere(0.45f, 8, 12, fur, Matrix4x4.CreateScale(1f, 0.9f, 1.2f) * At(0, 0.55f, 0))
            .Sphere(0.3f, 6, 10, belly, At(0, 0.5f, 0.25f))
            .Sphere(0.28f, 6, 10, fur, At(0, 1.15f, 0.3f))
            .Cone(0.1f, 0.3f, 6, beak, Matrix4x4.CreateRotationX(MathF.PI / 2) * At(0, 1.12f, 0.55f))
            .Wedge(new Vector3(0.7f, 0.08f, 0.4f), wing, At(0.6f, 0.8f, -0.05f))
            .Wedge(new Vector3(0.7f, 0.08f, 0.4f), wing, Matrix4x4.CreateRotationZ(MathF.PI) * At(-0.6f, 0.8f, -0.05f))
            .Cone(0.12f, 0.45f, 6, fur, Matrix4x4.CreateRotationX(-MathF.PI / 2.5f) * At(0, 0.45f, -0.55f))
            .Build("PlaceholderAnimal");
    }

    private static Matrix4x4 At(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);
}
