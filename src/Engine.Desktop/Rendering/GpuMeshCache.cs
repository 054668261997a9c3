using Engine.Rendering;

namespace Engine.Desktop.Rendering;

/// <summary>Uploads each mesh once, by identity, and frees the copies of meshes that have not been drawn for a while.</summary>
/// <remarks>
/// A mesh is dropped by forgetting it (its scene unloads, its object is destroyed), which the renderer cannot
/// see; a mesh unused for <see cref="EvictAfterFrames"/> frames is taken as dropped. One drawn again later is
/// simply uploaded again. The wait is long enough to outlast a look away: at a few seconds, turning the camera
/// round freed and uploaded again dozens of meshes every half minute, and the driver's allocator kept what each
/// round freed, so the window grew in play.
/// </remarks>
internal sealed class GpuMeshCache : IDisposable
{
    private const int EvictAfterFrames = 1800;
    private const int SweepEveryFrames = 60;
    private readonly Dictionary<Mesh, GpuMesh> _meshes = new(ReferenceEqualityComparer.Instance);
    private readonly List<Mesh> _stale = new();
    private long _frame;

    public int Count => _meshes.Count;

    public GpuMesh Get(Mesh mesh)
    {
        if (!_meshes.TryGetValue(mesh, out var gpu))
            _meshes[mesh] = gpu = new GpuMesh(mesh);
        gpu.LastUsed = _frame;
        return gpu;
    }

    /// <summary>Ends a frame; now and then frees what has gone unused.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % SweepEveryFrames != 0)
            return;
        foreach (var (mesh, gpu) in _meshes)
            if (_frame - gpu.LastUsed > EvictAfterFrames)
                _stale.Add(mesh);
        foreach (var mesh in _stale)
        {
            _meshes[mesh].Dispose();
            _meshes.Remove(mesh);
        }
        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var gpu in _meshes.Values)
            gpu.Dispose();
        _meshes.Clear();
    }
}
