using System.Numerics;

namespace Engine.UI.Text;

/// <summary>A stretch of a label's text drawn one way: its colour (null for the label's own) and weight.</summary>
public readonly record struct TextRun(int Start, int Length, Vector4? Color, bool Bold);
