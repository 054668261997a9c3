using System.Numerics;

namespace Yorp.Content.Animal;

/// <summary>The animal's proportions in metres: where each joint sits on the part it hangs from.</summary>
/// <remarks>
/// The root stands on the ground between the feet, facing +z. A round body on stubby legs, a head nearly as big
/// as the body, and wings a little longer than the animal is tall, so that spread they read from far behind.
/// </remarks>
public static class AnimalShape
{
    /// <summary>From the soles to the tips of the ears, standing still.</summary>
    public const float Height = 1.2f;

    /// <summary>The radius of the capsule the animal fits in on the ground, wings folded.</summary>
    public const float Radius = 0.4f;

    /// <summary>How far the snout reaches in front of the root and the tail and folded wings behind it: a little past the capsule.</summary>
    public const float Reach = 0.55f;

    public const float BodyRadius = 0.34f;
    public const float HeadRadius = 0.25f;
    public const float LegLength = 0.2f;
    public const float WingInnerLength = 0.42f;
    public const float WingOuterLength = 0.52f;

    /// <summary>The middle of the belly, above the root: what the body bobs and squats about.</summary>
    public static readonly Vector3 BodyCentre = new(0, 0.5f, 0);

    /// <summary>The hip of the right leg; the left mirrors it. The feet reach the ground from here.</summary>
    public static readonly Vector3 HipR = new(0.15f, 0.26f, 0);

    /// <summary>The neck, on the body: the head nods and jerks about it.</summary>
    public static readonly Vector3 Neck = new(0, 0.26f, 0.06f);

    /// <summary>The middle of the head sphere, from the neck.</summary>
    public static readonly Vector3 HeadCentre = new(0, 0.16f, 0.04f);

    /// <summary>The right eye's centre on the head; the left mirrors it.</summary>
    public static readonly Vector3 EyeR = new(0.1f, 0.21f, 0.255f);

    /// <summary>The base of the snout on the face.</summary>
    public static readonly Vector3 SnoutBase = new(0, 0.08f, 0.26f);

    public const float SnoutLength = 0.17f;

    /// <summary>The root of the right ear tuft on the crown; the left mirrors it.</summary>
    public static readonly Vector3 EarR = new(0.12f, 0.3f, -0.02f);

    /// <summary>The root of the tail on the body's back.</summary>
    public static readonly Vector3 TailRoot = new(0, -0.1f, -0.28f);

    /// <summary>The right shoulder, high on the flank; the left mirrors it.</summary>
    public static readonly Vector3 ShoulderR = new(0.26f, 0.17f, 0);

    /// <summary>Under the belly, between the feet, where a grabbed thing hangs.</summary>
    public static readonly Vector3 CatchPoint = new(0, -0.3f, 0.12f);
}
