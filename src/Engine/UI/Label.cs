using System.Numerics;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>Text drawn in its object's <see cref="UiRect"/>: wrapped within it, in colours and weights its tags ask for.</summary>
/// <remarks>
/// Tags are those of <see cref="Text.RichText"/>. With <see cref="BestFit"/> the text shrinks, down to
/// <see cref="MinSize"/>, until it fits its rectangle, so a long translation never spills out of a window.
/// </remarks>
public sealed class Label : Component
{
    public string Text { get; set; } = string.Empty;

    /// <summary>Height of a line in canvas units.</summary>
    public float Size { get; set; } = 28;

    public Vector4 Color { get; set; } = Vector4.One;

    /// <summary>Drawn in the bold weight of the typeface.</summary>
    public bool Bold { get; set; }

    /// <summary>Where the text sits in its rectangle, as a fraction: (0.5, 0.5) centres it.</summary>
    public Vector2 Alignment { get; set; } = new(0.5f, 0.5f);

    public bool Visible { get; set; } = true;

    /// <summary>Reads colour and bold tags; off shows the text exactly as written.</summary>
    public bool RichText { get; set; } = true;

    /// <summary>Breaks lines at spaces to stay within the rectangle's width.</summary>
    public bool WordWrap { get; set; } = true;

    /// <summary>Shrinks the text until it fits the rectangle, no smaller than <see cref="MinSize"/>.</summary>
    public bool BestFit { get; set; }

    public float MinSize { get; set; } = 12;

    /// <summary>The distance between lines as a multiple of <see cref="Size"/>.</summary>
    public float LineSpacing { get; set; } = 1.2f;
}
