using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Desktop.Rendering;

/// <summary>The window library's 2D batch with a ring of vertex buffers in place of its one, for as long as it lives.</summary>
/// <remarks>
/// The copy of the frame to the window and the interface over it are drawn through the library's batch, which
/// rewrites its vertex buffer each time it is sent. With one buffer, the rewrite after the copy finds the buffer
/// still wanted by the frame the rasteriser is filling, and the software driver waits for the whole frame before
/// it takes the interface's next vertices, holding up the game's thread behind it. Each send takes the next
/// buffer of the ring, whose last use is long finished.
/// </remarks>
internal sealed unsafe class RingBatch : IDisposable
{
    private const int Buffers = 8;
    private const int QuadsPerBuffer = 4096;
    private RenderBatch* _batch;

    public RingBatch()
    {
        _batch = (RenderBatch*)NativeMemory.Alloc((nuint)sizeof(RenderBatch));
        *_batch = Rlgl.LoadRenderBatch(Buffers, QuadsPerBuffer);
        Rlgl.SetRenderBatchActive(_batch);
    }

    public void Dispose()
    {
        if (_batch is null)
            return;
        // Sends what is pending and goes back to the library's own batch.
        Rlgl.SetRenderBatchActive(null);
        Rlgl.UnloadRenderBatch(*_batch);
        NativeMemory.Free(_batch);
        _batch = null;
    }
}
