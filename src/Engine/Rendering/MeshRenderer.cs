using Engine.Scenes;

namespace Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's place.</summary>
public sealed class MeshRenderer(Mesh mesh, Material material) : Component
{
    public Mesh Mesh { get; set; } = mesh;

    public Material Material { get; set; } = material;

    public bool Enabled { get; set; } = true;

    public bool CastShadows { get; set; } = true;

    public bool ReceiveShadows { get; set; } = true;

    /// <summary>Promises that the object never moves, so <see cref="StaticBatcher"/> may merge it with its neighbours.</summary>
    public bool Static { get; set; }

    /// <summary>Set once its mesh has been merged into a batch, which draws it from then on.</summary>
    public bool Batched { get; internal set; }

    /// <summary>The figure's renderer that draws this part's mesh, once merged; this one then only places the part.</summary>
    public PartsRenderer? MergedInto { get; internal set; }

    /// <summary>Its number among the merged figure's parts.</summary>
    internal int PartIndex { get; set; }

    private MaterialPropertyBlock? _properties;

    /// <summary>Copies this renderer's shader values into <paramref name="block"/> (empty when it has none).</summary>
    public void GetPropertyBlock(MaterialPropertyBlock block)
    {
        ArgumentNullException.ThrowIfNull(block);
        if (_properties is null)
            block.Clear();
        else
            block.CopyFrom(_properties);
    }

    /// <summary>Takes a copy of <paramref name="block"/>'s values; null clears them.</summary>
    public void SetPropertyBlock(MaterialPropertyBlock? block)
    {
        if (block is null)
        {
            _properties?.Clear();
            return;
        }
        (_properties ??= new MaterialPropertyBlock()).CopyFrom(block);
    }

    /// <summary>The renderer's own value of a float property, else <paramref name="fallback"/>: what the shader will use.</summary>
    public float GetFloat(int id, float fallback) => _properties?.GetFloat(id, fallback) ?? fallback;

    public Color GetColor(int id, Color fallback) => _properties?.GetColor(id, fallback) ?? fallback;
}
