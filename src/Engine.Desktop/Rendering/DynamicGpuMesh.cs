using System.Numerics;
using Engine.Effects;
using Raylib_cs;

namespace Engine.Desktop.Rendering;

/// <summary>A vertex array made once at full size whose contents are replaced every frame: the particles' one mesh.</summary>
/// <remarks>Same layout as <see cref="GpuMesh"/> (positions, normals, byte colours, 16-bit indices), so the lit program draws it.</remarks>
internal sealed unsafe class DynamicGpuMesh : IDisposable
{
    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;
    private readonly uint _vao, _positions, _normals, _colors, _indices;

    public DynamicGpuMesh(int maxVertices, int maxIndices)
    {
        _vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vao);
        _positions = Rlgl.LoadVertexBuffer(null, maxVertices * sizeof(Vector3), true);
        Rlgl.SetVertexAttribute(0, 3, GlFloat, false, 0, 0);
        Rlgl.EnableVertexAttribute(0);
        _normals = Rlgl.LoadVertexBuffer(null, maxVertices * sizeof(Vector3), true);
        Rlgl.SetVertexAttribute(1, 3, GlFloat, false, 0, 0);
        Rlgl.EnableVertexAttribute(1);
        _colors = Rlgl.LoadVertexBuffer(null, maxVertices * sizeof(uint), true);
        Rlgl.SetVertexAttribute(2, 4, GlUnsignedByte, true, 0, 0);
        Rlgl.EnableVertexAttribute(2);
        _indices = Rlgl.LoadVertexBufferElement(null, maxIndices * sizeof(ushort), true);
        Rlgl.DisableVertexArray();
    }

    /// <summary>Replaces the contents with the batch's and draws it.</summary>
    public void Draw(ParticleBatch batch)
    {
        if (batch.IndexCount == 0)
            return;
        // Bound first: the index buffer is part of the vertex array's state, and updating it with another array
        // bound would rewire that one.
        Rlgl.EnableVertexArray(_vao);
        fixed (Vector3* p = batch.Positions)
            Rlgl.UpdateVertexBuffer(_positions, p, batch.VertexCount * sizeof(Vector3), 0);
        fixed (Vector3* n = batch.Normals)
            Rlgl.UpdateVertexBuffer(_normals, n, batch.VertexCount * sizeof(Vector3), 0);
        fixed (uint* c = batch.Colors)
            Rlgl.UpdateVertexBuffer(_colors, c, batch.VertexCount * sizeof(uint), 0);
        fixed (ushort* i = batch.Indices)
            Rlgl.UpdateVertexBufferElements(_indices, i, batch.IndexCount * sizeof(ushort), 0);
        Rlgl.DrawVertexArrayElements(0, batch.IndexCount, null);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexBuffer(_positions);
        Rlgl.UnloadVertexBuffer(_normals);
        Rlgl.UnloadVertexBuffer(_colors);
        Rlgl.UnloadVertexBuffer(_indices);
        Rlgl.UnloadVertexArray(_vao);
    }
}
