namespace Engine.UI.Text;

/// <summary>How wide the typeface's characters are, so that text can be laid out without drawing it.</summary>
public interface IGlyphMetrics
{
    /// <summary>The advance of a character at a size of one unit, in the regular or bold weight.</summary>
    float Advance(char c, bool bold);
}
