namespace Engine.Scenes;

/// <summary>Names of the 32 layers. Layer 0 is the default; the game names the rest.</summary>
public static class Layers
{
    /// <summary>How many layers there are; a layer mask has one bit for each.</summary>
    public const int Count = 32;

    private static readonly string?[] Names = new string?[Count];

    static Layers()
    {
        Names[0] = "Default";
        Names[1] = "TransparentFX";
        Names[2] = "Ignore Raycast";
        Names[4] = "Water";
        Names[5] = "UI";
    }

    /// <summary>Every layer in a mask.</summary>
    public const int Everything = ~0;

    /// <summary>The layer's name, or empty for an unnamed or unknown layer.</summary>
    public static string NameOf(int layer) => layer is >= 0 and < Count ? Names[layer] ?? string.Empty : string.Empty;

    /// <summary>The index of a named layer, or -1.</summary>
    public static int IndexOf(string name)
    {
        if (string.IsNullOrEmpty(name))
            return -1;
        for (var i = 0; i < Count; i++)
            if (string.Equals(Names[i], name, StringComparison.Ordinal))
                return i;
        return -1;
    }

    /// <summary>Names a layer; an empty name leaves it unnamed.</summary>
    public static void Name(int layer, string? name)
    {
        CheckRange(layer);
        Names[layer] = string.IsNullOrEmpty(name) ? null : name;
    }

    /// <summary>The mask with the bits of these layers set.</summary>
    public static int Mask(params int[] layers)
    {
        var mask = 0;
        foreach (var layer in layers)
        {
            CheckRange(layer);
            mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>The mask with the bits of these named layers set; unknown names add nothing.</summary>
    public static int MaskOf(params string[] names)
    {
        var mask = 0;
        foreach (var name in names)
            if (IndexOf(name) is var layer and >= 0)
                mask |= 1 << layer;
        return mask;
    }

    public static bool Contains(int mask, int layer) => layer is >= 0 and < Count && (mask & (1 << layer)) != 0;

    private static void CheckRange(int layer)
    {
        if (layer is < 0 or >= Count)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is 0 to 31");
    }
}
