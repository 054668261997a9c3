using System.Numerics;
using Engine.Rendering;

namespace Engine.Effects;

/// <summary>The unit-sized pieces that particles are drawn as: a card facing -z, a cube and an eight-faced gem.</summary>
internal static class ParticleShapes
{
    private static readonly Mesh QuadMesh = new(
        [new(-0.5f, -0.5f, 0), new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0), new(0.5f, -0.5f, 0)],
        [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
        [Color.White, Color.White, Color.White, Color.White],
        [0, 1, 2, 0, 2, 3],
        "particle card");

    private static readonly Mesh CubeMesh = new MeshBuilder().Box(Vector3.One, Color.White).Build("particle cube");

    private static readonly Mesh BallMesh = new MeshBuilder().Sphere(0.5f, 2, 4, Color.White).Build("particle gem");

    /// <summary>Most vertices any shape has, so the batch knows when the next particle may not fit.</summary>
    public static readonly int MaxVertices = Math.Max(CubeMesh.VertexCount, BallMesh.VertexCount);

    public static Mesh Of(ParticleShape shape) => shape switch
    {
        ParticleShape.Cube => CubeMesh,
        ParticleShape.Ball => BallMesh,
        _ => QuadMesh,
    };
}
