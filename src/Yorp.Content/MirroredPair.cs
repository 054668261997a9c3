using System.Numerics;
using Engine.Animation;

namespace Yorp.Content;

/// <summary>The mirror between the right and the left part of a pair, shared by the animal's and the people's clips.</summary>
/// <remarks>
/// Poses are Euler angles in degrees of the right side (x pitch, y yaw, z roll). A left part's pose is the right one's
/// mirrored in x, which turns yaw and roll the other way; clips key both sides through <see cref="RotatePair"/> so that
/// no limb is ever keyed on one side and forgotten on the other.
/// </remarks>
internal static class MirroredPair
{
    public static Vector3 Left(Vector3 right) => new(right.X, -right.Y, -right.Z);

    /// <summary>Where the left part of a pair sits, from where the right one does.</summary>
    public static Vector3 LeftPosition(Vector3 right) => right with { X = -right.X };

    public static (float Time, Vector3 Degrees)[] Left((float Time, Vector3 Degrees)[] right) =>
        Array.ConvertAll(right, k => (k.Time, Left(k.Degrees)));

    /// <summary>Both parts of a pair from the right part's poses, the left mirrored.</summary>
    public static ClipBuilder RotatePair(this ClipBuilder clip, string rightPart, string leftPart,
        (float Time, Vector3 Degrees)[] right) =>
        clip.Rotate(rightPart, right).Rotate(leftPart, Left(right));
}
