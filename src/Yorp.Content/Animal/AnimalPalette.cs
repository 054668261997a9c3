using Engine.Rendering;

namespace Yorp.Content.Animal;

/// <summary>The animal's few colours: a deep violet that no wall of the city shares, a lilac belly and teal wings.</summary>
public static class AnimalPalette
{
    public static readonly Color Fur = Color.Hex(0x6A3FD1);
    public static readonly Color FurDark = Color.Hex(0x4E2BA6);
    public static readonly Color Belly = Color.Hex(0xD8C6FF);
    public static readonly Color Membrane = Color.Hex(0x19C3B1);
    public static readonly Color MembraneDark = Color.Hex(0x0E8F86);
    public static readonly Color Snout = Color.Hex(0xFF4F9A);
    public static readonly Color Lips = Color.Hex(0xD92F78);
    public static readonly Color MouthHole = Color.Hex(0x3A0D24);
    public static readonly Color Feet = Color.Hex(0xFF8A3D);
    public static readonly Color EyeWhite = Color.Hex(0xFFFFFF);
    public static readonly Color Pupil = Color.Hex(0x1B1030);
    public static readonly Color Blush = Color.Hex(0xFF9FC8);
}
