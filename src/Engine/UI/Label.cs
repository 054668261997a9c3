using System.Numerics;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>A line of text drawn in its object's <see cref="UiRect"/>.</summary>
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
}
