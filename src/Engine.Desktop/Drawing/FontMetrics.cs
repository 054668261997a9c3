using Engine.UI.Text;
using Raylib_cs;

namespace Engine.Desktop.Drawing;

/// <summary>The widths of the typeface's glyphs, read from its atlases, for laying labels out.</summary>
internal sealed unsafe class FontMetrics(Font regular, Font bold) : IGlyphMetrics
{
    public float Advance(char c, bool isBold)
    {
        var font = isBold ? bold : regular;
        var index = Raylib.GetGlyphIndex(font, c);
        // The same rule the library draws by: a glyph without an advance moves by its own width.
        var advance = font.Glyphs[index].AdvanceX;
        return (advance != 0 ? advance : font.Recs[index].Width) / font.BaseSize;
    }
}
