using System.Numerics;

namespace Engine.UI.Text;

/// <summary>A character placed by <see cref="TextLayout"/>: its left edge on its line and how it is drawn.</summary>
public readonly record struct PlacedGlyph(char Char, float X, float Advance, int Line, Vector4? Color, bool Bold);
