using Raylib_cs;

namespace Engine.Desktop.Text;

/// <summary>The interface's typeface in its regular and bold weights, as GPU glyph atlases.</summary>
/// <remarks>
/// Glyphs are rasterised once, large, and sampled with mipmaps and trilinear filtering, so that text stays
/// smooth from small print to titles on a 4K screen without a second atlas.
/// </remarks>
internal sealed unsafe class UiFonts : IDisposable
{
    private const int AtlasSize = 96;

    public UiFonts(FontPack pack)
    {
        var codepoints = Codepoints();
        Regular = Load(pack.Get("Inter-Regular.ttf"), codepoints);
        Bold = Load(pack.Get("Inter-Bold.ttf"), codepoints);
    }

    public Font Regular { get; }

    public Font Bold { get; }

    /// <summary>The size the glyphs were rasterised at; drawing sizes are relative to it.</summary>
    public static int BaseSize => AtlasSize;

    public void Dispose()
    {
        Raylib.UnloadFont(Regular);
        Raylib.UnloadFont(Bold);
    }

    private static Font Load(byte[] ttf, int[] codepoints)
    {
        var font = Raylib.LoadFontFromMemory(".ttf", ttf, AtlasSize, codepoints, codepoints.Length);
        if (font.Texture.Id == 0)
            throw new InvalidOperationException("The typeface could not be loaded");
        var texture = font.Texture;
        Raylib.GenTextureMipmaps(&texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        font.Texture = texture;
        return font;
    }

    /// <summary>Latin with its accents, Greek, Cyrillic and common punctuation: what the translations use.</summary>
    private static int[] Codepoints()
    {
        var ranges = new (int First, int Last)[]
        {
            (0x20, 0x7E), (0xA0, 0x17F), (0x370, 0x3FF), (0x400, 0x45F), (0x2010, 0x2026), (0x20AC, 0x20AC),
        };
        var list = new List<int>();
        foreach (var (first, last) in ranges)
            for (var c = first; c <= last; c++)
                list.Add(c);
        return list.ToArray();
    }
}
