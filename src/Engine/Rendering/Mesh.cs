using System.Numerics;

namespace Engine.Rendering;

/// <summary>Triangles to draw: positions, normals and colours per vertex, and 16-bit indices, clockwise seen from the front.</summary>
/// <remarks>
/// Flat shading wants one normal per face, so faces share no vertices. A mesh is not changed once built:
/// the renderer uploads it once and keeps the copy for as long as the mesh lives.
/// </remarks>
public sealed class Mesh
{
    /// <summary>The most vertices one mesh may have, so that 16-bit indices reach them all.</summary>
    public const int MaxVertices = ushort.MaxValue + 1;

    public Mesh(Vector3[] positions, Vector3[] normals, Color[] colors, ushort[] indices, string name = "Mesh")
    {
        if (normals.Length != positions.Length || colors.Length != positions.Length)
            throw new ArgumentException($"Mesh '{name}' has {positions.Length} positions, {normals.Length} normals and {colors.Length} colours");
        if (positions.Length > MaxVertices)
            throw new ArgumentException($"Mesh '{name}' has {positions.Length} vertices, more than {MaxVertices}");
        if (indices.Length % 3 != 0)
            throw new ArgumentException($"Mesh '{name}' has {indices.Length} indices, not whole triangles");
        foreach (var index in indices)
            if (index >= positions.Length)
                throw new ArgumentException($"Mesh '{name}' refers to vertex {index} of {positions.Length}");

        Name = name;
        Positions = positions;
        Normals = normals;
        Colors = colors;
        Indices = indices;
        var bounds = Bounds.Empty;
        foreach (var p in positions)
            bounds = bounds.Encapsulate(p);
        Bounds = bounds;
    }

    public string Name { get; }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    public Color[] Colors { get; }

    public ushort[] Indices { get; }

    public Bounds Bounds { get; }

    public int VertexCount => Positions.Length;

    public int TriangleCount => Indices.Length / 3;

    public override string ToString() => $"{Name} ({TriangleCount} triangles)";
}
