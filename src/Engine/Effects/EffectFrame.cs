using System.Numerics;

namespace Engine.Effects;

/// <summary>An effect object's pose for one frame, and the conversions its emitters need between world and local axes.</summary>
internal readonly struct EffectFrame
{
    public EffectFrame(in Matrix4x4 localToWorld, Quaternion rotation)
    {
        LocalToWorld = localToWorld;
        Rotation = rotation;
        Matrix4x4.Invert(localToWorld, out var inverse);
        WorldToLocal = inverse;
    }

    public Matrix4x4 LocalToWorld { get; }

    public Matrix4x4 WorldToLocal { get; }

    public Quaternion Rotation { get; }

    /// <summary>A world point in the space that an emitter keeps its particles in.</summary>
    public Vector3 ToSpace(EffectSpace space, Vector3 world) =>
        space == EffectSpace.Local ? Vector3.Transform(world, WorldToLocal) : world;

    /// <summary>A direction in the object's axes, turned into an emitter's space.</summary>
    public Vector3 Turn(EffectSpace space, Vector3 local) =>
        space == EffectSpace.Local ? local : Vector3.Transform(local, Rotation);

    /// <summary>The world's down in an emitter's space, so that gravity pulls down however the object is turned.</summary>
    public Vector3 Down(EffectSpace space) =>
        space == EffectSpace.Local ? Vector3.Transform(-Vector3.UnitY, Quaternion.Conjugate(Rotation)) : -Vector3.UnitY;
}
