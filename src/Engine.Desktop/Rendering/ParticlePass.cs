using System.Numerics;
using Engine.Effects;
using Engine.Rendering;
using Raylib_cs;
using Mesh = Engine.Rendering.Mesh;

namespace Engine.Desktop.Rendering;

/// <summary>Draws every visible particle after the see-through meshes in three calls: sunlit, glowing, and added light.</summary>
/// <remarks>
/// Particles test depth but do not write it, so they hide behind walls without hiding one another. Faces are not
/// culled: a tumbling card shows both sides. Added light goes last, so that smoke never dims a flame drawn over it.
/// </remarks>
internal sealed class ParticlePass : IDisposable
{
    private readonly ParticleBatch[] _batches =
    [
        new(ParticleBlend.Alpha, lit: true),
        new(ParticleBlend.Alpha, lit: false),
        new(ParticleBlend.Additive, lit: false),
    ];

    private readonly DynamicGpuMesh[] _meshes;

    public ParticlePass()
    {
        _meshes = new DynamicGpuMesh[_batches.Length];
        for (var i = 0; i < _meshes.Length; i++)
            _meshes[i] = new DynamicGpuMesh(Mesh.MaxVertices, ParticleBatch.MaxIndices);
    }

    /// <summary>Particles drawn in the last frame.</summary>
    public int ParticleCount { get; private set; }

    /// <summary>Expects the lit program in use with the camera's uniforms set; leaves alpha blending on.</summary>
    /// <returns>The number of draw calls made.</returns>
    public int Draw(World world, Camera camera, in Frustum view, LitUniforms u)
    {
        ParticleCount = 0;
        var draws = 0;
        ShaderProgram.SetPlacement(u.Parts, Matrix4x4.Identity);
        u.Send(u.BaseColor, Vector4.One);
        u.Send(u.Emission, Vector3.Zero);
        u.Send(u.ReceiveShadows, 0f);
        u.Send(u.Health, 1f);
        u.Send(u.HealthBar, 0f);
        u.Send(u.Dissolve, 0f);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        for (var i = 0; i < _batches.Length; i++)
        {
            var batch = _batches[i];
            batch.Build(world, camera, view);
            if (batch.IndexCount == 0)
                continue;
            Rlgl.SetBlendMode(batch.Blend == ParticleBlend.Additive ? BlendMode.Additive : BlendMode.Alpha);
            u.Send(u.Unlit, batch.Lit ? 0f : 1f);
            _meshes[i].Draw(batch);
            ParticleCount += batch.ParticleCount;
            draws++;
        }
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        return draws;
    }

    public void Dispose()
    {
        foreach (var mesh in _meshes)
            mesh.Dispose();
    }
}
