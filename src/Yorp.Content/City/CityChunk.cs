using System.Numerics;
using Engine.Rendering;

namespace Yorp.Content.City;

/// <summary>What one step of building the city makes: opaque pieces, water, and the boxes that stop bodies.</summary>
/// <remarks>
/// Opaque pieces go into one mesh per chunk, so a block is one draw; when a mesh nears its vertex limit a
/// new one is started, so a busy block may take two.
/// </remarks>
public sealed class CityChunk(string name)
{
    /// <summary>Room kept for the largest single piece a caller adds at once: one building.</summary>
    private const int PieceRoom = 12_000;

    private readonly List<MeshBuilder> _paint = [new()];

    public string Name { get; } = name;

    public MeshBuilder Water { get; } = new();

    /// <summary>Paving, grass and kerbs: flat things that take shadows and cast none, kept out of the shadow pass.</summary>
    public MeshBuilder Ground { get; } = new();

    public List<Bounds> Solids { get; } = new();

    /// <summary>Boxes round what hides the view but stops nobody: leaves. See <see cref="ViewScreens"/>.</summary>
    public List<Bounds> Screens { get; } = new();

    /// <summary>Boxes that stop bodies but not the camera, which looks through them: the walls and ceiling round the city.</summary>
    public List<Bounds> SeeThroughSolids { get; } = new();

    /// <summary>Whether the chunk's meshes cast shadows; flat ground and far hills need not.</summary>
    public bool CastsShadows { get; set; } = true;

    /// <summary>The opaque mesh to add the next piece to, with room for one more building.</summary>
    public MeshBuilder Paint
    {
        get
        {
            if (_paint[^1].VertexCount + PieceRoom > Mesh.MaxVertices)
                _paint.Add(new MeshBuilder());
            return _paint[^1];
        }
    }

    /// <summary>A box that stops bodies, given by its centre and full size in world space.</summary>
    public void Solid(Vector3 centre, Vector3 size) => Solids.Add(Bounds.FromCenter(centre, size));

    /// <summary>A box that stops bodies, given in a piece's own space and carried to the world by <paramref name="at"/>.</summary>
    public void Solid(Vector3 centre, Vector3 size, Matrix4x4 at) => Solids.Add(Bounds.FromCenter(centre, size).Transformed(at));

    /// <summary>A box the camera keeps out of and cannot see through, though bodies pass it.</summary>
    public void Screen(Vector3 centre, Vector3 size) => Screens.Add(Bounds.FromCenter(centre, size));

    /// <summary>A box that stops bodies and not the camera, given by its centre and full size in world space.</summary>
    public void SeeThroughSolid(Vector3 centre, Vector3 size) => SeeThroughSolids.Add(Bounds.FromCenter(centre, size));

    public PreparedChunk Finish()
    {
        var meshes = _paint.Where(b => b.VertexCount > 0).Select((b, i) => b.Build($"{Name} {i}")).ToArray();
        var water = Water.VertexCount > 0 ? Water.Build($"{Name} water") : null;
        var ground = Ground.VertexCount > 0 ? Ground.Build($"{Name} ground") : null;
        return new PreparedChunk(Name, meshes, ground, water, [.. Solids], [.. Screens], [.. SeeThroughSolids], CastsShadows);
    }
}

/// <summary>A chunk's finished meshes and colliders, ready to become scene objects.</summary>
public sealed record PreparedChunk(string Name, IReadOnlyList<Mesh> Meshes, Mesh? Ground, Mesh? Water, IReadOnlyList<Bounds> Solids,
    IReadOnlyList<Bounds> Screens, IReadOnlyList<Bounds> SeeThroughSolids, bool CastsShadows)
{
    public int TriangleCount => Meshes.Sum(m => m.TriangleCount) + (Ground?.TriangleCount ?? 0) + (Water?.TriangleCount ?? 0);
}
