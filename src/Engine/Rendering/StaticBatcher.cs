using System.Numerics;
using Engine.Scenes;

namespace Engine.Rendering;

/// <summary>Merges a scene's static opaque meshes into a few large ones, one set per material class and area chunk.</summary>
/// <remarks>
/// Hundreds of small draws cost far more than a few large ones, but one mesh for the whole city could never be
/// culled; square chunks on the ground keep both. The materials' base colours are baked into the vertex
/// colours, so materials that differ only in colour share a batch. The originals stay, marked batched.
/// </remarks>
public static class StaticBatcher
{
    /// <summary>The side of a chunk on the ground, in metres.</summary>
    public const float DefaultChunkSize = 64f;

    private readonly record struct BatchKey(MaterialKind Kind, Color Emission, bool Casts, bool Receives, int Layer, int ChunkX, int ChunkZ);

    /// <summary>Batches every static, enabled, opaque renderer in the scene's active objects; returns the batches made.</summary>
    public static IReadOnlyList<MeshRenderer> Batch(Scene scene, float chunkSize = DefaultChunkSize)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(chunkSize);
        var groups = new Dictionary<BatchKey, List<(MeshRenderer Renderer, Matrix4x4 World)>>();
        foreach (var obj in scene.AllObjects())
        {
            if (!obj.ActiveInHierarchy || obj.IsDestroyed)
                continue;
            foreach (var component in obj.Components)
            {
                if (component is not MeshRenderer { Static: true, Enabled: true, Batched: false, IsDestroyed: false } renderer ||
                    renderer.Material.Transparent)
                    continue;
                var world = obj.Transform.LocalToWorld;
                var centre = renderer.Mesh.Bounds.Transformed(world).Center;
                var key = new BatchKey(renderer.Material.Kind, renderer.Material.Emission, renderer.CastShadows, renderer.ReceiveShadows,
                    obj.Layer, (int)MathF.Floor(centre.X / chunkSize), (int)MathF.Floor(centre.Z / chunkSize));
                if (!groups.TryGetValue(key, out var list))
                    groups[key] = list = new List<(MeshRenderer, Matrix4x4)>();
                list.Add((renderer, world));
            }
        }

        var batches = new List<MeshRenderer>();
        var builder = new MeshBuilder();
        foreach (var (key, members) in groups)
        {
            builder.Clear();
            foreach (var (renderer, world) in members)
            {
                if (builder.VertexCount + renderer.Mesh.VertexCount > Mesh.MaxVertices)
                    batches.Add(Emit(scene, key, builder));
                builder.Mesh(renderer.Mesh, renderer.Material.BaseColor, world);
                renderer.Batched = true;
            }
            if (builder.VertexCount > 0)
                batches.Add(Emit(scene, key, builder));
        }
        return batches;
    }

    private static MeshRenderer Emit(Scene scene, BatchKey key, MeshBuilder builder)
    {
        var name = $"Static batch {key.ChunkX},{key.ChunkZ}{(key.Kind.Unlit ? " unlit" : "")}";
        var material = new Material(name, Color.White) { Unlit = key.Kind.Unlit, Emission = key.Emission };
        var obj = new SceneObject(name, scene, parent: null) { Layer = key.Layer };
        var renderer = obj.Add(new MeshRenderer(builder.Build(name), material)
        {
            Static = true,
            CastShadows = key.Casts,
            ReceiveShadows = key.Receives,
        });
        builder.Clear();
        return renderer;
    }
}
