using Engine.Rendering;

namespace Yorp.Content.People;

/// <summary>The colours people wear and are: saturated tops that stand out from the city's cream walls and grey
/// streets, darker bottoms, and skin and hair in natural ranges.</summary>
/// <remarks>No violet: that is the animal's alone, so the player never mistakes a passer-by for it.</remarks>
public static class PersonPalette
{
    public static readonly Color[] Skins =
    [
        Color.Hex(0xF6D5BD), Color.Hex(0xEBBE9B), Color.Hex(0xD8A27A), Color.Hex(0xB57A50), Color.Hex(0x8A5636), Color.Hex(0x5E3A24),
    ];

    public static readonly Color[] Hairs =
    [
        Color.Hex(0x231C1A), Color.Hex(0x4A2F1F), Color.Hex(0x7A4E2D), Color.Hex(0xE2C06E), Color.Hex(0xB8582A), Color.Hex(0xB9B6B2),
    ];

    public static readonly Color[] Tops =
    [
        Color.Hex(0xE8473B), Color.Hex(0xF29A36), Color.Hex(0xF2CB45), Color.Hex(0x47A862), Color.Hex(0x3A7BD5),
        Color.Hex(0xF27BAA), Color.Hex(0xF5F3EE), Color.Hex(0x2F9FD8), Color.Hex(0x9BCB3C), Color.Hex(0xC73A5E),
    ];

    public static readonly Color[] Jackets =
    [
        Color.Hex(0x2D3E6B), Color.Hex(0x6E4A32), Color.Hex(0x3D6B4A), Color.Hex(0x9A2F2A), Color.Hex(0x3C3F46), Color.Hex(0xC88A2E),
    ];

    public static readonly Color[] Bottoms =
    [
        Color.Hex(0x3F5F93), Color.Hex(0x2C3340), Color.Hex(0x5B5F66), Color.Hex(0xBFA77C), Color.Hex(0x5A3E2A), Color.Hex(0x24486E),
    ];

    public static readonly Color[] Shoes =
    [
        Color.Hex(0x26221F), Color.Hex(0xF2F2F2), Color.Hex(0x6B3F22), Color.Hex(0xD8473B), Color.Hex(0x34496B),
    ];

    public static readonly Color[] Hats =
    [
        Color.Hex(0xD83A34), Color.Hex(0x2E62B8), Color.Hex(0xF2C232), Color.Hex(0x2E9150), Color.Hex(0x2A2A2E),
    ];

    public static readonly Color[] Bags =
    [
        Color.Hex(0x8A5532), Color.Hex(0x2A2A30), Color.Hex(0xD8423B), Color.Hex(0xE0B040), Color.Hex(0x2B6FB0),
    ];

    public static readonly Color Eyes = Color.Hex(0x1E1A1A);
    public static readonly Color Mouth = Color.Hex(0x8C3B32);
    public static readonly Color Lenses = Color.Hex(0x1A1C22);
    public static readonly Color Belt = Color.Hex(0x2A211C);
}
