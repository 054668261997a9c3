using System.Numerics;
using Engine.Animation;
using static Yorp.Content.People.PersonParts;

namespace Yorp.Content.People;

/// <summary>Keys for a person's pairs and body, so a clip says "arms up" once for both sides, and cycles are written as
/// evenly spaced values rather than lists of times.</summary>
/// <remarks>
/// Poses are Euler angles in degrees of the right side: x pitches (a leg forward is negative, a knee bends positive,
/// an elbow negative, the torso leans forward positive), y yaws (a turn to the right is positive) and z rolls (a
/// right arm out to the side is positive). The left side's pose is the right one's mirrored
/// (<see cref="MirroredPair"/>).
/// </remarks>
internal static class PersonClipKeys
{
    public static Vector3 Deg(float pitch, float yaw = 0, float roll = 0) => new(pitch, yaw, roll);

    public static ClipBuilder Arms(this ClipBuilder clip, params (float Time, Vector3 Degrees)[] right) =>
        clip.RotatePair(ArmR, ArmL, right);

    public static ClipBuilder Forearms(this ClipBuilder clip, params (float Time, Vector3 Degrees)[] right) =>
        clip.RotatePair(ForearmR, ForearmL, right);

    public static ClipBuilder Legs(this ClipBuilder clip, params (float Time, Vector3 Degrees)[] right) =>
        clip.RotatePair(LegR, LegL, right);

    public static ClipBuilder Shins(this ClipBuilder clip, params (float Time, Vector3 Degrees)[] right) =>
        clip.RotatePair(ShinR, ShinL, right);

    public static ClipBuilder Feet(this ClipBuilder clip, params (float Time, Vector3 Degrees)[] right) =>
        clip.RotatePair(FootR, FootL, right);

    /// <summary>One left part keyed in the right side's terms.</summary>
    public static ClipBuilder LeftSide(this ClipBuilder clip, string part, params (float Time, Vector3 Degrees)[] asIfRight) =>
        clip.Rotate(part, MirroredPair.Left(asIfRight));

    /// <summary>The hips moved from where they rest, in metres of the figure.</summary>
    public static ClipBuilder HipsAt(this ClipBuilder clip, params (float Time, Vector3 Offset)[] keys) =>
        clip.Move(Hips, Array.ConvertAll(keys, k => (k.Time, PersonShape.HipsRest + k.Offset)));

    /// <summary>A loop of <paramref name="values"/> evenly spaced over <paramref name="length"/>, closed on the first,
    /// and started <paramref name="shift"/> values in: half the count gives the other leg of a stride.</summary>
    public static (float Time, T Value)[] Cycle<T>(float length, int shift, params T[] values)
    {
        var n = values.Length;
        var keys = new (float, T)[n + 1];
        for (var i = 0; i <= n; i++)
            keys[i] = (length * i / n, values[(i + shift) % n]);
        return keys;
    }

    /// <summary>Pitches only, as a cycle of Euler poses.</summary>
    public static (float Time, Vector3 Degrees)[] Pitches(float length, int shift, params float[] degrees) =>
        Cycle(length, shift, Array.ConvertAll(degrees, d => Deg(d)));

    /// <summary>The same pose from start to end: a part a clip must hold still, rather than leave to the layer below.</summary>
    public static (float Time, Vector3 Degrees)[] Held(float length, Vector3 pose) => [(0f, pose), (length, pose)];
}
