namespace Engine.Rendering;

/// <summary>How a surface is drawn: opaque or see-through, lit by the sun or not, and glowing.</summary>
/// <remarks>
/// The base colour multiplies the mesh's vertex colours, so one material serves a whole palette.
/// Materials of one <see cref="Kind"/> differ only in colours, which is what lets static meshes be merged.
/// </remarks>
public sealed class Material(string name, Color baseColor)
{
    public string Name { get; } = name;

    /// <summary>Multiplies the vertex colours; its alpha is the opacity of a transparent material.</summary>
    public Color BaseColor { get; set; } = baseColor;

    public bool Transparent { get; set; }

    /// <summary>Drawn at its own colour, without sun, shade or shadow: the sky, markers, glows.</summary>
    public bool Unlit { get; set; }

    /// <summary>Added to the lit colour, so that a lamp or a window glows in shade.</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>Drawn as a bar that fills along its mesh's x axis up to the renderer's "_Health", turning from red
    /// to green as it fills; on other materials a "_Health" below 1 chars the surface instead.</summary>
    public bool HealthBar { get; set; }

    /// <summary>The colour that glows along the edge of a dissolve.</summary>
    public Color DissolveEdge { get; set; } = Color.Hex(0xFF9A2E);

    /// <summary>The drawing pass and shader this material needs.</summary>
    public MaterialKind Kind => new(Transparent, Unlit);

    public static Material Opaque(string name, Color color) => new(name, color);

    public static Material SeeThrough(string name, Color color) => new(name, color) { Transparent = true };

    public static Material Flat(string name, Color color) => new(name, color) { Unlit = true };

    public override string ToString() => Name;
}

/// <summary>The class of a material: which pass draws it and whether the sun lights it.</summary>
public readonly record struct MaterialKind(bool Transparent, bool Unlit);
