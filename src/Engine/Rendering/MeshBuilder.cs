using System.Numerics;

namespace Engine.Rendering;

/// <summary>Builds a flat-shaded mesh from small named pieces, each placed by a matrix and given a colour.</summary>
/// <remarks>
/// Every piece is centred on its own origin before <c>at</c> moves it, so a piece's size is all it needs.
/// Faces are clockwise seen from outside (axes are left-handed) and carry their own vertices, so each face
/// has one normal, worked out after placing, which keeps it true under any scale.
/// </remarks>
public sealed partial class MeshBuilder
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Color> _colors = new();
    private readonly List<ushort> _indices = new();
    private readonly List<bool> _onSurface = new();
    private int _onSurfaceCount;
    private Matrix4x4 _at = Matrix4x4.Identity;

    /// <summary>While set, the faces added lie flat on another surface, as a window does on its wall: they are seen
    /// but cast no shadow, which the surface under them casts already.</summary>
    /// <remarks>A mesh with such faces is built with a stand-in without them, drawn only into shadow maps.</remarks>
    public bool OnSurface { get; set; }

    public int VertexCount => _positions.Count;

    public int TriangleCount => _indices.Count / 3;

    /// <summary>One triangle, clockwise seen from its front.</summary>
    public MeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c, Color color, Matrix4x4? at = null)
    {
        _at = at ?? Matrix4x4.Identity;
        Face(color, a, b, c);
        return this;
    }

    /// <summary>One flat four-sided face, its corners clockwise seen from its front.</summary>
    public MeshBuilder Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color, Matrix4x4? at = null)
    {
        _at = at ?? Matrix4x4.Identity;
        Face(color, a, b, c, d);
        return this;
    }

    /// <summary>Copies a whole mesh in, placed and tinted (its colours multiplied by <paramref name="tint"/>).</summary>
    public MeshBuilder Mesh(Mesh mesh, Color tint, Matrix4x4? at = null)
    {
        var m = at ?? Matrix4x4.Identity;
        Reserve(mesh.VertexCount, mesh.Name);
        var first = _positions.Count;
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            _positions.Add(Vector3.Transform(mesh.Positions[i], m));
            _normals.Add(NormalTransformed(mesh.Normals[i], m));
            var c = mesh.Colors[i];
            _colors.Add(new Color(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A));
        }
        foreach (var index in mesh.Indices)
            _indices.Add((ushort)(first + index));
        for (var t = 0; t < mesh.TriangleCount; t++)
            Added();
        return this;
    }

    /// <summary>The mesh of every piece added so far; with faces <see cref="OnSurface"/>, it casts its shadow without them.</summary>
    public Mesh Build(string name = "Mesh")
    {
        var mesh = new Mesh(_positions.ToArray(), _normals.ToArray(), _colors.ToArray(), _indices.ToArray(), name);
        return _onSurfaceCount == 0 ? mesh : mesh.WithCoarse(Casting(name + " caster"), float.PositiveInfinity);
    }

    /// <summary>The faces that are not on another surface, with only the vertices they use.</summary>
    private Mesh Casting(string name)
    {
        var kept = new int[_positions.Count];
        Array.Fill(kept, -1);
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var colors = new List<Color>();
        var indices = new List<ushort>();
        for (var t = 0; t < _onSurface.Count; t++)
        {
            if (_onSurface[t])
                continue;
            for (var k = 0; k < 3; k++)
            {
                var v = _indices[t * 3 + k];
                if (kept[v] < 0)
                {
                    kept[v] = positions.Count;
                    positions.Add(_positions[v]);
                    normals.Add(_normals[v]);
                    colors.Add(_colors[v]);
                }
                indices.Add((ushort)kept[v]);
            }
        }
        return new Mesh([.. positions], [.. normals], [.. colors], [.. indices], name);
    }

    private void Added()
    {
        _onSurface.Add(OnSurface);
        if (OnSurface)
            _onSurfaceCount++;
    }

    public void Clear()
    {
        _positions.Clear();
        _normals.Clear();
        _colors.Clear();
        _indices.Clear();
        _onSurface.Clear();
        _onSurfaceCount = 0;
    }

    /// <summary>A convex face as a fan, its corners placed by the current matrix.</summary>
    private void Face(Color color, params ReadOnlySpan<Vector3> corners)
    {
        Reserve(corners.Length, "the face");
        var a = Vector3.Transform(corners[0], _at);
        var b = Vector3.Transform(corners[1], _at);
        var c = Vector3.Transform(corners[2], _at);
        var normal = Vector3.Cross(b - a, c - a);
        // A mirroring placement turns the winding over; keep faces clockwise from outside.
        var mirrored = _at.GetDeterminant() < 0;
        normal = normal.LengthSquared() > 0 ? Vector3.Normalize(mirrored ? -normal : normal) : Vector3.UnitY;
        var first = _positions.Count;
        foreach (var corner in corners)
        {
            _positions.Add(Vector3.Transform(corner, _at));
            _normals.Add(normal);
            _colors.Add(color);
        }
        for (var i = 1; i + 1 < corners.Length; i++)
        {
            _indices.Add((ushort)first);
            _indices.Add((ushort)(first + (mirrored ? i + 1 : i)));
            _indices.Add((ushort)(first + (mirrored ? i : i + 1)));
            Added();
        }
    }

    /// <summary>A convex face whose corners may go round either way, turned to be clockwise seen from <paramref name="outward"/> (before placing).</summary>
    private void Oriented(Color color, Vector3 outward, params ReadOnlySpan<Vector3> corners)
    {
        var normal = Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]);
        if (Vector3.Dot(normal, outward) >= 0)
        {
            Face(color, corners);
            return;
        }
        Span<Vector3> reversed = stackalloc Vector3[corners.Length];
        for (var i = 0; i < corners.Length; i++)
            reversed[i] = corners[corners.Length - 1 - i];
        Face(color, reversed);
    }

    private void Reserve(int vertices, string what)
    {
        if (_positions.Count + vertices > Rendering.Mesh.MaxVertices)
            throw new InvalidOperationException($"Adding {what} would take the mesh past {Rendering.Mesh.MaxVertices} vertices; build it in parts");
    }

    private static Vector3 NormalTransformed(Vector3 normal, in Matrix4x4 m)
    {
        // Normals follow the inverse transpose, so a squashed box keeps its faces' normals square to them.
        if (!Matrix4x4.Invert(m, out var inverse))
            return normal;
        var n = Vector3.TransformNormal(normal, Matrix4x4.Transpose(inverse));
        return n.LengthSquared() > 0 ? Vector3.Normalize(n) : normal;
    }
}
