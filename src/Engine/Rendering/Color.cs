/*
 * A plain value of four floats that converts to and from Vector4 for blending. Channels are stored
 * as given, with no clamping, so values outside 0 to 1 survive.
 */
using System.Numerics;

namespace Engine.Rendering;

/// <summary>A colour with float channels from 0 to 1, red, green, blue and alpha.</summary>
public struct Color(float r, float g, float b, float a = 1f) : IEquatable<Color>
{
    public float R = r;
    public float G = g;
    public float B = b;
    /// <summary>
    /// The default of 1 applies only through the constructor; default(Color) has alpha 0 and equals
    /// Clear.
    /// </summary>
    public float A = a;

    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);

    public readonly Vector4 ToVector4() => new(R, G, B, A);

    public static Color FromVector4(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    /// <summary>From a 0xRRGGBB number, opaque.</summary>
    public static Color Hex(uint rgb) => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f);

    public readonly Color WithAlpha(float a) => new(R, G, B, a);

    /// <summary>
    /// Alpha is blended too, and t is not clamped: black to white at t = 2 gives channels of 2.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) => FromVector4(Vector4.Lerp(a.ToVector4(), b.ToVector4(), t));

    /// <summary>
    /// Compares exactly, so colours that differ only by rounding are unequal.
    /// </summary>
    public readonly bool Equals(Color other) => R == other.R && G == other.G && B == other.B && A == other.A;

    public override readonly bool Equals(object? obj) => obj is Color c && Equals(c);

    public override readonly int GetHashCode() => HashCode.Combine(R, G, B, A);

    public static bool operator ==(Color a, Color b) => a.Equals(b);

    public static bool operator !=(Color a, Color b) => !a.Equals(b);

    public override readonly string ToString() => $"RGBA({R:0.###}, {G:0.###}, {B:0.###}, {A:0.###})";
}
