using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Effects;

/// <summary>The particles of one blend and lighting, for one camera, written out as one mesh's worth of vertices: one draw call.</summary>
/// <remarks>
/// Built again every frame into arrays made once at full size, so it allocates nothing. See-through particles are
/// written effect by effect from the farthest to the nearest, which is the order that blending wants; within an
/// effect they keep pool order, which low-poly pieces this small hide well. Indices are 16-bit, so one batch holds
/// at most <see cref="Mesh.MaxVertices"/> vertices; particles past that are left out and counted.
/// Colours are packed as bytes red, green, blue, alpha from the low byte up, as the graphics card takes them.
/// </remarks>
public sealed class ParticleBatch(ParticleBlend blend, bool lit)
{
    /// <summary>Most indices a full batch can need: the shapes have at most three indices for every two vertices.</summary>
    public const int MaxIndices = Mesh.MaxVertices * 3 / 2;
    private static readonly Comparison<(float Depth, VisualEffect Effect)> FarFirst = (a, b) => b.Depth.CompareTo(a.Depth);

    private (float Depth, VisualEffect Effect)[] _order = new (float, VisualEffect)[64];

    public ParticleBlend Blend { get; } = blend;

    /// <summary>Shaded by the sun; otherwise drawn at the particles' own colours.</summary>
    public bool Lit { get; } = lit && blend == ParticleBlend.Alpha;

    public Vector3[] Positions { get; } = new Vector3[Mesh.MaxVertices];

    public Vector3[] Normals { get; } = new Vector3[Mesh.MaxVertices];

    public uint[] Colors { get; } = new uint[Mesh.MaxVertices];

    public ushort[] Indices { get; } = new ushort[MaxIndices];

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    public int ParticleCount { get; private set; }

    /// <summary>Particles left out of the last build for want of room.</summary>
    public int Dropped { get; private set; }

    /// <summary>Writes what <paramref name="camera"/> sees of the world's effects in this batch's blend.</summary>
    public void Build(World world, Camera camera, in Frustum view)
    {
        VertexCount = IndexCount = ParticleCount = Dropped = 0;
        var effects = EffectsSystem.Of(world);
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        var facing = camera.Transform.Rotation;
        var count = 0;
        for (var i = 0; i < effects.Count; i++)
        {
            var effect = effects[i];
            if (effect.IsCulled || effect.WorldBounds.IsEmpty || !view.Intersects(effect.WorldBounds) ||
                !Layers.Contains(camera.CullingMask, effect.Owner.Layer))
                continue;
            if (count == _order.Length)
                Array.Resize(ref _order, count * 2);
            _order[count++] = (Vector3.Dot(effect.WorldBounds.Center - eye, forward), effect);
        }
        if (Blend == ParticleBlend.Alpha)
            _order.AsSpan(0, count).Sort(FarFirst);
        for (var i = 0; i < count; i++)
            Write(_order[i].Effect, facing);
        Array.Clear(_order, 0, count);
    }

    private void Write(VisualEffect effect, Quaternion facing)
    {
        var toWorld = effect.LocalToWorld;
        var turn = Quaternion.CreateFromRotationMatrix(toWorld);
        for (var n = 0; n < effect.EmitterCount; n++)
        {
            var state = effect.EmitterAt(n);
            var e = state.Emitter;
            if (e.Blend != Blend || e.Lit != Lit || state.Count == 0)
                continue;
            var slots = state.Slots;
            var local = e.Space == EffectSpace.Local;
            var sizeScale = slots.Size >= 0 ? Math.Max(0f, effect.FloatAt(slots.Size)) : 1f;
            var fade = slots.Alpha >= 0 ? Math.Clamp(effect.FloatAt(slots.Alpha), 0f, 1f) : 1f;
            var alphaScale = slots.Alpha >= 0 && e.AlphaFadesOut ? 1f - fade : fade;
            var paint = slots.Color >= 0 ? effect.VectorAt(slots.Color) : Vector3.One;
            var shape = ParticleShapes.Of(e.Shape);
            foreach (ref readonly var p in state.Alive)
            {
                if (VertexCount + shape.VertexCount > Mesh.MaxVertices)
                {
                    Dropped++;
                    continue;
                }
                var life = p.Life;
                var size = p.Size * sizeScale * e.SizeOverLife.Evaluate(life);
                var c = e.ColorOverLife.Evaluate(life);
                var rgb = new Vector3(c.R, c.G, c.B) * paint * p.Shade;
                var alpha = c.A * alphaScale;
                if (size <= 0 || alpha <= 0)
                    continue;
                var spin = float.DegreesToRadians(p.Angle);
                // The spin is applied first (the right-hand factor), then the tumble's frame or the camera's facing.
                var rotation = e.Tumble
                    ? (local ? turn : Quaternion.Identity) * Quaternion.CreateFromAxisAngle(p.Axis, spin)
                    : facing * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, spin);
                var centre = local ? Vector3.Transform(p.Position, toWorld) : p.Position;
                Append(shape, centre, size, rotation, Pack(rgb, alpha));
            }
        }
    }

    private void Append(Mesh shape, Vector3 centre, float size, Quaternion rotation, uint color)
    {
        var first = VertexCount;
        var positions = shape.Positions;
        var normals = shape.Normals;
        for (var v = 0; v < positions.Length; v++)
        {
            Positions[first + v] = centre + Vector3.Transform(positions[v] * size, rotation);
            Normals[first + v] = Vector3.Transform(normals[v], rotation);
            Colors[first + v] = color;
        }
        var indices = shape.Indices;
        for (var i = 0; i < indices.Length; i++)
            Indices[IndexCount + i] = (ushort)(first + indices[i]);
        VertexCount += positions.Length;
        IndexCount += indices.Length;
        ParticleCount++;
    }

    private static uint Pack(Vector3 rgb, float alpha) =>
        Byte(rgb.X) | (uint)Byte(rgb.Y) << 8 | (uint)Byte(rgb.Z) << 16 | (uint)Byte(alpha) << 24;

    private static byte Byte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
