/*
 * Holds the colours CarMesh gives each piece of a car, where CarTemplates picks the body paint
 * from a list and the trims stay fixed.
 */
using Engine.Rendering;

namespace Yorp.Content.Cars;

/// <summary>The cars' paints and trims: a few reds and greens, glass, rubber, chrome and lamps.</summary>
internal static class CarPalette
{
    /// <summary>
    /// With no current world the first shade is taken, so neither list may be empty; each shade
    /// adds up to one cached mesh per shape.
    /// </summary>
    public static readonly Color[] Reds = [Color.Hex(0xE2483D), Color.Hex(0xC93A34), Color.Hex(0xEE6A4E)];
    public static readonly Color[] Greens = [Color.Hex(0x4FB26A), Color.Hex(0x3E9A5C), Color.Hex(0x7BC46A)];

    public static readonly Color Glass = Color.Hex(0x3F5E82);
    public static readonly Color Tyre = Color.Hex(0x2E3036);
    public static readonly Color Hub = Color.Hex(0xC9CED4);
    public static readonly Color Bumper = Color.Hex(0x4A4F58);
    public static readonly Color HeadLight = Color.Hex(0xFFF4C2);
    public static readonly Color TailLight = Color.Hex(0xD8262B);
    public static readonly Color Plate = Color.Hex(0xF4F1E6);
}
