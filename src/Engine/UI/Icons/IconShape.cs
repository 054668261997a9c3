namespace Engine.UI.Icons;

/// <summary>A drawn icon: named primitives in a box from (-1, -1) to (1, 1), scaled to any size when painted.</summary>
public sealed class IconShape(string name, params IconPart[] parts)
{
    public string Name { get; } = name;

    public IReadOnlyList<IconPart> Parts { get; } = parts;

    /// <summary>The same icon upside down, as the down arrow is the up arrow.</summary>
    public IconShape FlippedVertically(string name) => new(name, Array.ConvertAll(parts, p => p.FlippedVertically()));

    public override string ToString() => Name;
}
