using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using Mesh = Engine.Rendering.Mesh;

namespace Engine.Desktop.Rendering;

/// <summary>A mesh's copy on the graphics card: a vertex array with positions, normals, byte colours, part numbers
/// for a merged figure, and indices.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;

    /// <summary>The vertex attribute that holds a merged figure's part numbers.</summary>
    public const uint PartAttribute = 3;
    private readonly uint _positions, _normals, _colors, _parts, _indices;

    public GpuMesh(Mesh mesh)
    {
        IndexCount = mesh.Indices.Length;
        Vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(Vao);
        fixed (Vector3* p = mesh.Positions)
            _positions = Rlgl.LoadVertexBuffer(p, mesh.VertexCount * sizeof(Vector3), false);
        Rlgl.SetVertexAttribute(0, 3, GlFloat, false, 0, 0);
        Rlgl.EnableVertexAttribute(0);
        fixed (Vector3* n = mesh.Normals)
            _normals = Rlgl.LoadVertexBuffer(n, mesh.VertexCount * sizeof(Vector3), false);
        Rlgl.SetVertexAttribute(1, 3, GlFloat, false, 0, 0);
        Rlgl.EnableVertexAttribute(1);
        var bytes = new byte[mesh.VertexCount * 4];
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var c = mesh.Colors[i];
            bytes[i * 4] = ToByte(c.R);
            bytes[i * 4 + 1] = ToByte(c.G);
            bytes[i * 4 + 2] = ToByte(c.B);
            bytes[i * 4 + 3] = ToByte(c.A);
        }
        fixed (byte* c = bytes)
            _colors = Rlgl.LoadVertexBuffer(c, bytes.Length, false);
        Rlgl.SetVertexAttribute(2, 4, GlUnsignedByte, true, 0, 0);
        Rlgl.EnableVertexAttribute(2);
        // Without part numbers the attribute stays off and reads as the renderer's default, part 0.
        if (mesh.Parts is { } parts)
        {
            fixed (byte* b = parts)
                _parts = Rlgl.LoadVertexBuffer(b, parts.Length, false);
            Rlgl.SetVertexAttribute(PartAttribute, 1, GlUnsignedByte, false, 0, 0);
            Rlgl.EnableVertexAttribute(PartAttribute);
        }
        fixed (ushort* i = mesh.Indices)
            _indices = Rlgl.LoadVertexBufferElement(i, mesh.Indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
    }

    public uint Vao { get; }

    public int IndexCount { get; }

    /// <summary>The frame it was last drawn in, so the cache can let go of meshes nobody draws.</summary>
    public long LastUsed { get; set; }

    public void Draw()
    {
        Rlgl.EnableVertexArray(Vao);
        Rlgl.DrawVertexArrayElements(0, IndexCount, null);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexBuffer(_positions);
        Rlgl.UnloadVertexBuffer(_normals);
        Rlgl.UnloadVertexBuffer(_colors);
        if (_parts != 0)
            Rlgl.UnloadVertexBuffer(_parts);
        Rlgl.UnloadVertexBuffer(_indices);
        Rlgl.UnloadVertexArray(Vao);
    }

    private static byte ToByte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
