using System.Numerics;
using Engine.Animation;
using static Yorp.Content.Animal.AnimalParts;

namespace Yorp.Content.Animal;

/// <summary>Keys for the animal's pairs and its body, so a clip says "legs swing" or "wings beat" once for both sides.</summary>
internal static class ClipKeys
{
    /// <summary>Legs swinging in turn: the right leg takes the keys (forward is negative), the left the opposite.</summary>
    public static ClipBuilder Stride(this ClipBuilder clip, params (float Time, float Degrees)[] right) =>
        clip.Rotate(LegR, right).Rotate(LegL, Negated(right));

    /// <summary>Both legs together, as tucked in flight or kicked back at take-off.</summary>
    public static ClipBuilder Legs(this ClipBuilder clip, params (float Time, float Degrees)[] keys) =>
        clip.Rotate(LegR, keys).Rotate(LegL, keys);

    /// <summary>Both inner wings from the right wing's poses, the left mirrored.</summary>
    public static ClipBuilder Wings(this ClipBuilder clip, params (float Time, Vector3 Degrees)[] right) =>
        clip.RotatePair(WingR, WingL, right);

    /// <summary>Both outer wings from the right wing's poses, the left mirrored.</summary>
    public static ClipBuilder WingTips(this ClipBuilder clip, params (float Time, Vector3 Degrees)[] right) =>
        clip.RotatePair(WingTipR, WingTipL, right);

    public static ClipBuilder Ears(this ClipBuilder clip, params (float Time, Vector3 Degrees)[] right) =>
        clip.RotatePair(EarR, EarL, right);

    public static ClipBuilder Eyes(this ClipBuilder clip, params (float Time, Vector3 Scale)[] keys) =>
        clip.Scale(EyeR, keys).Scale(EyeL, keys);

    /// <summary>The body raised (or, below zero, sunk) from where it rests, in metres.</summary>
    public static ClipBuilder Bob(this ClipBuilder clip, params (float Time, float Rise)[] keys) =>
        clip.Move(Body, Array.ConvertAll(keys, k => (k.Time, AnimalShape.BodyCentre + new Vector3(0, k.Rise, 0))));

    private static (float, float)[] Negated((float Time, float Degrees)[] keys) => Array.ConvertAll(keys, k => (k.Time, -k.Degrees));
}
