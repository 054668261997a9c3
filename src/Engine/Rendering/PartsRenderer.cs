using Engine.Scenes;

namespace Engine.Rendering;

/// <summary>Draws the part meshes under its object in one call, each part still moved by its own object.</summary>
/// <remarks>
/// A jointed figure of a dozen parts costs a dozen draws in each pass, and under a software renderer it is the
/// draws, not their few triangles, that a crowd costs. Merged, each vertex carries the number of its part, and
/// the renderer hands the parts' matrices over with the one draw. The parts keep their renderers, marked merged,
/// so the hierarchy, the clips that move it and whatever reads the parts' meshes stay as they were. A part that
/// is switched off or inactive is drawn with a zero matrix, which leaves nothing. Figures made of the same meshes
/// share one merged mesh.
/// </remarks>
public sealed class PartsRenderer : Component
{
    private static readonly Dictionary<PartsKey, Mesh> Shared = new();
    private static readonly Lock Gate = new();
    private readonly MeshRenderer[] _parts;

    private PartsRenderer(Mesh mesh, MeshRenderer[] parts)
    {
        Mesh = mesh;
        _parts = parts;
    }

    /// <summary>Every part's vertices about its own joint, each tagged with its part.</summary>
    public Mesh Mesh { get; }

    /// <summary>The merged part renderers, in the order of the part numbers.</summary>
    public IReadOnlyList<MeshRenderer> Parts => _parts;

    /// <summary>The one material of every part; its values and the shadow switches are the first part's.</summary>
    public MeshRenderer First => _parts[0];

    public bool Enabled { get; set; } = true;

    /// <summary>Merges the mesh renderers of every object below <paramref name="root"/> and puts the result on it.</summary>
    /// <exception cref="InvalidOperationException">The parts differ in material or shadows, one is see-through, static or
    /// already merged, or there are none or too many.</exception>
    public static PartsRenderer Merge(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var parts = new List<MeshRenderer>();
        Gather(root.Transform, parts);
        if (parts.Count is 0 or > Mesh.MaxParts)
            throw new InvalidOperationException($"'{root.Name}' has {parts.Count} parts to merge; 1 to {Mesh.MaxParts} can be");
        var first = parts[0];
        foreach (var part in parts)
            if (part.Material != first.Material || part.Material.Transparent || part.Static || part.MergedInto is not null ||
                part.CastShadows != first.CastShadows || part.ReceiveShadows != first.ReceiveShadows)
                throw new InvalidOperationException($"'{part.Owner.Name}' of '{root.Name}' cannot be merged with '{first.Owner.Name}'");

        var key = new PartsKey(parts.Select(p => p.Mesh).ToArray());
        Mesh mesh;
        lock (Gate)
        {
            if (!Shared.TryGetValue(key, out mesh!))
                Shared[key] = mesh = WithMergedCoarse(Build(key.Meshes, root.Name + " parts"), key.Meshes);
        }
        var renderer = root.Add(new PartsRenderer(mesh, parts.ToArray()));
        for (var i = 0; i < parts.Count; i++)
        {
            parts[i].MergedInto = renderer;
            parts[i].PartIndex = i;
        }
        return renderer;
    }

    private static void Gather(Transform transform, List<MeshRenderer> parts)
    {
        foreach (var child in transform.Children)
        {
            foreach (var component in child.Owner.Components)
                if (component is MeshRenderer renderer)
                    parts.Add(renderer);
            Gather(child, parts);
        }
    }

    /// <summary>When every part has a coarse stand-in, the figure has one merged from them, taking over where the
    /// nearest of the parts' distances says.</summary>
    private static Mesh WithMergedCoarse(Mesh merged, Mesh[] meshes)
    {
        if (meshes.Any(m => m.Coarse is null))
            return merged;
        var coarse = Build(meshes.Select(m => m.Coarse!).ToArray(), merged.Name + " coarse");
        return merged.WithCoarse(coarse, meshes.Min(m => m.CoarseBeyond));
    }

    private static Mesh Build(Mesh[] meshes, string name)
    {
        var vertices = meshes.Sum(m => m.VertexCount);
        var indexCount = meshes.Sum(m => m.Indices.Length);
        if (vertices > Mesh.MaxVertices)
            throw new InvalidOperationException($"'{name}' has {vertices} vertices in its parts, more than one mesh holds");
        var positions = new System.Numerics.Vector3[vertices];
        var normals = new System.Numerics.Vector3[vertices];
        var colors = new Color[vertices];
        var partOf = new byte[vertices];
        var indices = new ushort[indexCount];
        int v = 0, x = 0;
        for (var p = 0; p < meshes.Length; p++)
        {
            var mesh = meshes[p];
            mesh.Positions.CopyTo(positions, v);
            mesh.Normals.CopyTo(normals, v);
            mesh.Colors.CopyTo(colors, v);
            partOf.AsSpan(v, mesh.VertexCount).Fill((byte)p);
            foreach (var index in mesh.Indices)
                indices[x++] = (ushort)(v + index);
            v += mesh.VertexCount;
        }
        return new Mesh(positions, normals, colors, indices, partOf, name);
    }

    /// <summary>A list of meshes compared by identity, so that figures of the same meshes find one merged mesh.</summary>
    private sealed class PartsKey(Mesh[] meshes) : IEquatable<PartsKey>
    {
        public Mesh[] Meshes { get; } = meshes;

        public bool Equals(PartsKey? other) =>
            other is not null && other.Meshes.Length == Meshes.Length && Meshes.AsSpan().SequenceEqual(other.Meshes, ReferenceEqualityComparer.Instance);

        public override bool Equals(object? obj) => Equals(obj as PartsKey);

        public override int GetHashCode()
        {
            var hash = new HashCode();
            foreach (var mesh in Meshes)
                hash.Add(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(mesh));
            return hash.ToHashCode();
        }
    }
}
