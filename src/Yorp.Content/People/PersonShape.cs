using System.Numerics;

namespace Yorp.Content.People;

/// <summary>A person's proportions in metres at a height scale of 1: where each joint sits on the part it hangs from.</summary>
/// <remarks>
/// The root stands on the ground between the feet, facing +z. Every build shares the hip height and the lengths
/// of the limbs, because clips move the hips to absolute places; builds differ in girth, and in height through the
/// scale of the figure. The head is drawn a little large, as toys are, so that where it looks reads from afar.
/// </remarks>
public static class PersonShape
{
    /// <summary>From the soles to the crown, standing, at a height scale of 1 and without hair.</summary>
    public const float Height = 1.76f;

    /// <summary>The radius of the capsule a person fits in, standing, arms down.</summary>
    public const float Radius = 0.3f;

    public const float HipHeight = 0.92f;
    public const float ThighLength = 0.41f;
    public const float ShinLength = 0.41f;
    public const float UpperArmLength = 0.3f;
    public const float ForearmLength = 0.25f;
    public const float TorsoHeight = 0.47f;
    public const float HeadRadius = 0.125f;

    /// <summary>How high the head's ball sits above the neck joint.</summary>
    public const float HeadCentre = 0.135f;

    /// <summary>The ankle above the sole.</summary>
    public const float AnkleHeight = HipHeight - HipJointDrop - ThighLength - ShinLength;

    /// <summary>The hip joints lie a little below the middle of the hips part.</summary>
    public const float HipJointDrop = 0.02f;

    /// <summary>The hips part stands here above the root; clips move it about this place.</summary>
    public static readonly Vector3 HipsRest = new(0, HipHeight, 0);

    /// <summary>The waist, where the torso bends, above the middle of the hips.</summary>
    public static readonly Vector3 Waist = new(0, 0.08f, 0);

    /// <summary>The neck, where the head turns, above the waist.</summary>
    public static readonly Vector3 Neck = new(0, TorsoHeight + 0.03f, 0);

    /// <summary>The right hip joint; the left mirrors it.</summary>
    public static Vector3 HipR(float girth) => new(0.095f * MathF.Sqrt(girth), -HipJointDrop, 0);

    /// <summary>The right shoulder joint, just outside the chest; the left mirrors it.</summary>
    public static Vector3 ShoulderR(float chestHalfWidth) => new(chestHalfWidth + 0.02f, TorsoHeight - 0.05f, 0);

    public static readonly Vector3 Knee = new(0, -ThighLength, 0);
    public static readonly Vector3 Ankle = new(0, -ShinLength, 0);
    public static readonly Vector3 Elbow = new(0, -UpperArmLength, 0);
}
