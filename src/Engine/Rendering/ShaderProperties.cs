namespace Engine.Rendering;

/// <summary>Numbers for shader property names, handed out once per name, so hot code passes ints instead of strings.</summary>
public static class ShaderProperties
{
    private static readonly Dictionary<string, int> Ids = new(StringComparer.Ordinal);
    private static readonly List<string> Names = new();

    /// <summary>The fill of a health bar, or how little damage shows on a body: 1 whole, 0 spent.</summary>
    public static readonly int Health = Id("_Health");

    /// <summary>How much of a surface has been cut away by the dissolve: 0 none, 1 all of it.</summary>
    public static readonly int DissolveAmount = Id("_Dissolve_Amount");

    /// <summary>A colour that multiplies the material's base colour for one renderer only.</summary>
    public static readonly int Tint = Id("_Tint");

    /// <summary>How far an opaque body is screened away, as a fine dither: 0 whole, 1 not drawn. The camera sets it on
    /// what comes between it and the player.</summary>
    public static readonly int Fade = Id("_Fade");

    /// <summary>The id of a property name; the same name always gets the same id.</summary>
    public static int Id(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        lock (Ids)
        {
            if (!Ids.TryGetValue(name, out var id))
            {
                id = Names.Count;
                Ids[name] = id;
                Names.Add(name);
            }
            return id;
        }
    }

    public static string NameOf(int id)
    {
        lock (Ids)
            return id >= 0 && id < Names.Count ? Names[id] : $"#{id}";
    }
}
