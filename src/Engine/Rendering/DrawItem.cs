using System.Numerics;

namespace Engine.Rendering;

/// <summary>One mesh to draw this frame: its renderer, where it stands, and how far along the view it lies.</summary>
public readonly struct DrawItem(MeshRenderer renderer, in Matrix4x4 localToWorld, in Bounds worldBounds, float depth)
{
    public MeshRenderer Renderer { get; } = renderer;

    public Mesh Mesh => Renderer.Mesh;

    public Material Material => Renderer.Material;

    /// <summary>Row-vector local-to-world matrix.</summary>
    public Matrix4x4 LocalToWorld { get; } = localToWorld;

    public Bounds WorldBounds { get; } = worldBounds;

    /// <summary>Distance of its centre along the camera's forward axis, for sorting.</summary>
    public float Depth { get; } = depth;
}
