using Raylib_cs;

namespace Engine.Desktop.Text;

/// <summary>The interface's typeface in its regular and bold weights, as GPU glyph atlases.</summary>
/// <remarks>
/// Glyphs are rasterised once, large, and sampled with mipmaps and trilinear filtering, so that text stays
/// smooth from small print to titles on a 4K screen without a second atlas. Rasterising needs no window, and
/// takes a good share of a second, so <see cref="Rasterise"/> runs on a worker while the window opens and the
/// world is built; only the upload waits for the window.
/// </remarks>
internal sealed unsafe class UiFonts : IDisposable
{
    private const int AtlasSize = 96;

    // What the window library leaves round each glyph in the atlas, so that mipmaps do not bleed.
    private const int GlyphPadding = 4;

    /// <summary>Uploads the atlases of <paramref name="glyphs"/>; needs the window.</summary>
    public UiFonts(RasterisedFonts glyphs)
    {
        ArgumentNullException.ThrowIfNull(glyphs);
        Regular = Upload(glyphs.Regular);
        Bold = Upload(glyphs.Bold);
    }

    public Font Regular { get; }

    public Font Bold { get; }

    /// <summary>The size the glyphs were rasterised at; drawing sizes are relative to it.</summary>
    public static int BaseSize => AtlasSize;

    /// <summary>Rasterises both weights into atlas images; safe off the window's thread.</summary>
    public static RasterisedFonts Rasterise(FontPack pack)
    {
        ArgumentNullException.ThrowIfNull(pack);
        var codepoints = Codepoints();
        return new RasterisedFonts(Rasterise(pack.Get("Inter-Regular.ttf"), codepoints), Rasterise(pack.Get("Inter-Bold.ttf"), codepoints));
    }

    public void Dispose()
    {
        Raylib.UnloadFont(Regular);
        Raylib.UnloadFont(Bold);
    }

    private static RasterisedFont Rasterise(byte[] ttf, int[] codepoints)
    {
        var font = new Font { BaseSize = AtlasSize, GlyphCount = codepoints.Length, GlyphPadding = GlyphPadding };
        fixed (byte* data = ttf)
        fixed (int* points = codepoints)
            font.Glyphs = Raylib.LoadFontData(data, ttf.Length, AtlasSize, points, codepoints.Length, FontType.Default);
        if (font.Glyphs == null)
            throw new InvalidOperationException("The typeface could not be read");
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(font.Glyphs, &recs, font.GlyphCount, AtlasSize, GlyphPadding, 0);
        font.Recs = recs;
        // The mipmaps too are made here: made by the renderer once uploaded, they cost the window's thread as much again.
        Raylib.ImageMipmaps(&atlas);
        return new RasterisedFont(font, atlas);
    }

    private static Font Upload(RasterisedFont rasterised)
    {
        var texture = Raylib.LoadTextureFromImage(rasterised.Atlas);
        Raylib.UnloadImage(rasterised.Atlas);
        if (texture.Id == 0)
            throw new InvalidOperationException("The typeface could not be loaded");
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        var font = rasterised.Glyphs;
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

/// <summary>A weight's glyphs and the atlas image they were packed into, before the atlas goes to the GPU.</summary>
internal sealed record RasterisedFont(Font Glyphs, Image Atlas);

/// <summary>Both weights, rasterised; <see cref="UiFonts"/> uploads them.</summary>
internal sealed record RasterisedFonts(RasterisedFont Regular, RasterisedFont Bold);
