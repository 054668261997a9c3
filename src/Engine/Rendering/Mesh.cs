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

    /// <summary>The most parts one merged mesh may have; the renderer keeps a matrix for each.</summary>
    public const int MaxParts = 16;

    public Mesh(Vector3[] positions, Vector3[] normals, Color[] colors, ushort[] indices, string name = "Mesh")
        : this(positions, normals, colors, indices, parts: null, name)
    {
    }

    /// <param name="parts">For a mesh merged from the parts of a figure, the part each vertex belongs to and moves with; else null.</param>
    public Mesh(Vector3[] positions, Vector3[] normals, Color[] colors, ushort[] indices, byte[]? parts, string name = "Mesh")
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

        if (parts is not null)
            _partBounds = MeasureParts(positions, parts, name);

        Name = name;
        Parts = parts;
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

    /// <summary>Whole bounds; for a merged mesh, of every part at its own joint, which means little.</summary>
    public Bounds Bounds { get; }

    /// <summary>The part of each vertex, for a merged mesh; null for an ordinary one.</summary>
    public byte[]? Parts { get; }

    /// <summary>Each part's box about its own joint, for a merged mesh; empty for an ordinary one.</summary>
    public ReadOnlySpan<Bounds> PartBounds => _partBounds;

    private readonly Bounds[]? _partBounds;

    public int PartCount => _partBounds?.Length ?? 0;

    /// <summary>A plainer stand-in with the same outline, drawn instead of this one far off and into the sun's shadows.</summary>
    public Mesh? Coarse { get; private set; }

    /// <summary>How far from the eye, in metres at the default quality, the stand-in takes over.</summary>
    public float CoarseBeyond { get; private set; } = float.PositiveInfinity;

    /// <summary>Gives the mesh its coarse stand-in, once, before it is first drawn; returns the mesh itself.</summary>
    /// <remarks>
    /// Under a software renderer a frame's cost follows its triangles, and a few hundred of them spent on eyes, fins
    /// and bevels that cover a handful of pixels far off, or nothing at all in a shadow map whose texels are several
    /// centimetres wide, are most of what a crowd costs. A merged figure's stand-in must have its parts in the same order.
    /// </remarks>
    public Mesh WithCoarse(Mesh coarse, float beyond)
    {
        ArgumentNullException.ThrowIfNull(coarse);
        if (Coarse is not null)
            throw new InvalidOperationException($"Mesh '{Name}' already has its coarse stand-in");
        if (coarse.Coarse is not null || coarse == this)
            throw new ArgumentException($"The coarse stand-in of '{Name}' cannot have one of its own", nameof(coarse));
        if (coarse.PartCount != PartCount)
            throw new ArgumentException($"Mesh '{Name}' has {PartCount} parts and its coarse stand-in {coarse.PartCount}", nameof(coarse));
        ArgumentOutOfRangeException.ThrowIfNegative(beyond);
        Coarse = coarse;
        CoarseBeyond = beyond;
        return this;
    }

    public int VertexCount => Positions.Length;

    public int TriangleCount => Indices.Length / 3;

    private static Bounds[] MeasureParts(Vector3[] positions, byte[] parts, string name)
    {
        if (parts.Length != positions.Length)
            throw new ArgumentException($"Mesh '{name}' has {positions.Length} positions and {parts.Length} part numbers");
        var count = 0;
        foreach (var part in parts)
            count = Math.Max(count, part + 1);
        if (count > MaxParts)
            throw new ArgumentException($"Mesh '{name}' has {count} parts, more than {MaxParts}");
        var bounds = new Bounds[count];
        Array.Fill(bounds, Bounds.Empty);
        for (var i = 0; i < positions.Length; i++)
            bounds[parts[i]] = bounds[parts[i]].Encapsulate(positions[i]);
        return bounds;
    }

    public override string ToString() => $"{Name} ({TriangleCount} triangles)";
}
