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
}
