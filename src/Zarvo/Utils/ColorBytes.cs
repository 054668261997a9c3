using Engine.Rendering;

namespace Zarvo.Utils;

/// <summary>A colour at 8 bits per channel, as rich-text tags and the phone's window want it.</summary>
public readonly record struct ColorBytes(byte R, byte G, byte B, byte A)
{
    /// <summary>Each channel clamped to 0..1, scaled to 255 and rounded halves to even (0.5 gives 128).</summary>
    public static ColorBytes From(Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    /// <summary>Eight upper-case hex digits, red, green, blue, alpha.</summary>
    public string ToHexRgba() => $"{R:X2}{G:X2}{B:X2}{A:X2}";

    /// <summary>alpha &lt;&lt; 24 | red &lt;&lt; 16 | green &lt;&lt; 8 | blue, as the phone's colour int.</summary>
    public int ToArgb() => A << 24 | R << 16 | G << 8 | B;

    private static byte ToByte(float channel) =>
        float.IsNaN(channel) ? (byte)0 : (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f, MidpointRounding.ToEven);
}
