using Engine.Rendering;

namespace Yorp.Content.City;

/// <summary>The city's few colours: warm paints for walls, white trims, and the greys and greens of streets and parks.</summary>
public static class Palette
{
    public static readonly Color Cream = Color.Hex(0xF4E9D4);
    public static readonly Color Terracotta = Color.Hex(0xD9794F);
    public static readonly Color Mint = Color.Hex(0x93D6B6);
    public static readonly Color SkyBlue = Color.Hex(0x8CC3EA);
    public static readonly Color Butter = Color.Hex(0xF5D56E);
    public static readonly Color Coral = Color.Hex(0xF08A7A);

    /// <summary>The wall paints, in the order a street cycles through them.</summary>
    public static readonly Color[] Walls = [Cream, Terracotta, Mint, SkyBlue, Butter, Coral];

    public static readonly Color Trim = Color.Hex(0xFBF8F1);
    public static readonly Color Glass = Color.Hex(0x46658A);
    public static readonly Color GlassSky = Color.Hex(0x7FA4C8);
    public static readonly Color Door = Color.Hex(0x6B4A3A);
    public static readonly Color RoofTop = Color.Hex(0xCFC8BC);
    public static readonly Color Metal = Color.Hex(0xA9B0B8);
    public static readonly Color DarkMetal = Color.Hex(0x5E656E);

    public static readonly Color Asphalt = Color.Hex(0x555A64);
    public static readonly Color LaneMark = Color.Hex(0xF2EFE6);
    public static readonly Color Pavement = Color.Hex(0xD3CCC0);
    public static readonly Color Kerb = Color.Hex(0xE6E1D8);
    public static readonly Color Paving = Color.Hex(0xE9D8BA);
    public static readonly Color PavingDark = Color.Hex(0xD8C29E);

    public static readonly Color Grass = Color.Hex(0x8FCB6A);
    public static readonly Color Leaves = Color.Hex(0x5FAE57);
    public static readonly Color LeavesLight = Color.Hex(0x86C65C);
    public static readonly Color Trunk = Color.Hex(0x8A5B3C);
    public static readonly Color Path = Color.Hex(0xE4CFA3);
    public static readonly Color Water = Color.Hex(0x5DB9E3);
    public static readonly Color Wood = Color.Hex(0xB9814F);

    public static readonly Color Hill = Color.Hex(0x9ACB7E);
    public static readonly Color HillFar = Color.Hex(0xA9CFA0);

    /// <summary>The awnings' stripes: each awning pairs one of these with white.</summary>
    public static readonly Color[] Awnings = [Coral, SkyBlue, Mint, Butter, Terracotta];

    /// <summary>The tower's crown and the quest markers' colour, seen from anywhere in the city.</summary>
    public static readonly Color Signal = Color.Hex(0xE8463C);
    public static readonly Color Gold = Color.Hex(0xF2C14E);

    /// <summary>A colour made darker (below 1) or lighter (above 1), for shading one paint into a trim or a recess.</summary>
    public static Color Shade(Color c, float by) =>
        new(Math.Clamp(c.R * by, 0, 1), Math.Clamp(c.G * by, 0, 1), Math.Clamp(c.B * by, 0, 1), c.A);
}
