using System.Numerics;

namespace Engine.Rendering;

/// <summary>One mesh to draw this frame: its renderer, where it stands, and how far along the view it lies.</summary>
/// <param name="renderer">The renderer whose material, shader values and shadow switches apply.</param>
/// <param name="partsAt">For a merged figure, where its parts' matrices start in the list's palette; else -1.</param>
/// <param name="caster">What it draws into shadow maps, when not <paramref name="mesh"/>: the coarse stand-in.</param>
public readonly struct DrawItem(MeshRenderer renderer, Mesh mesh, in Matrix4x4 localToWorld, in Bounds worldBounds, float depth, int partsAt = -1, Mesh? caster = null)
{
    public MeshRenderer Renderer { get; } = renderer;

    /// <summary>What the camera draws: the renderer's mesh, or its coarse stand-in far off.</summary>
    public Mesh Mesh { get; } = mesh;

    /// <summary>What the sun's shadow map draws: the coarse stand-in wherever there is one.</summary>
    public Mesh Caster { get; } = caster ?? mesh;

    public Material Material => Renderer.Material;

    /// <summary>Row-vector local-to-world matrix.</summary>
    public Matrix4x4 LocalToWorld { get; } = localToWorld;

    public Bounds WorldBounds { get; } = worldBounds;

    /// <summary>Distance of its centre along the camera's forward axis, for sorting.</summary>
    public float Depth { get; } = depth;

    /// <summary>Where a merged figure's part matrices start in <see cref="RenderList.Palette"/>; -1 for a plain mesh.</summary>
    public int PartsAt { get; } = partsAt;

    public bool HasParts => PartsAt >= 0;
}
