using System.Numerics;

namespace Yorp.Content.Animal;

/// <summary>The named poses the clips move between, as Euler angles in degrees (x pitch, y yaw, z roll) of the right side.</summary>
/// <remarks>A left part takes the right one's pose mirrored, through <see cref="MirroredPair"/>.</remarks>
public static class AnimalPoses
{
    /// <summary>The inner wing swept back along the flank, its skin hanging down the side like a folded cape.</summary>
    public static readonly Vector3 WingFolded = new(-72, 97, -15);

    /// <summary>The outer wing folded over the inner one at the wrist, so the folded wing is one neat panel.</summary>
    public static readonly Vector3 TipFolded = new(0, 0, -172);

    /// <summary>The ear tufts at rest: up and a little apart.</summary>
    public static readonly Vector3 EarUp = new(-15, 0, -25);

    /// <summary>The ear tufts laid back by the wind of a sprint or a flight.</summary>
    public static readonly Vector3 EarBack = new(-60, 0, -20);

    /// <summary>Wide open and level, as in a glide.</summary>
    public static readonly Vector3 Spread = Vector3.Zero;

    /// <summary>A pure roll of the right wing: up is positive.</summary>
    public static Vector3 Roll(float degrees) => new(0, 0, degrees);

    public static Quaternion Rotation(Vector3 degrees) => Quaternion.CreateFromYawPitchRoll(
        float.DegreesToRadians(degrees.Y), float.DegreesToRadians(degrees.X), float.DegreesToRadians(degrees.Z));
}
