using System.Runtime.InteropServices;

namespace Engine.Desktop.Platform;

/// <summary>Now and then hands the memory that the C allocator holds freed back to the system, on Linux.</summary>
/// <remarks>
/// The GL driver works on threads of its own, each allocating from an arena of its own, and it frees and allocates
/// the copies of meshes as the renderer lets go of those out of sight and uploads them again. The allocator keeps
/// what is freed inside an arena for later and returns only what lies at an arena's top, so in play the window
/// grew by tens of megabytes that nothing used, while the game's own objects stayed as many. Trimming returns
/// every free page of every arena. It runs on a timer's thread, never in a frame, and holds each arena's lock only
/// briefly. A C library without the call (not glibc) makes it stop for good.
/// </remarks>
internal sealed partial class HeapTrimmer : IDisposable
{
    private static readonly TimeSpan Every = TimeSpan.FromSeconds(10);
    private readonly Timer? _timer;

    public HeapTrimmer()
    {
        if (OperatingSystem.IsLinux())
            _timer = new Timer(_ => Trim(), null, Every, Every);
    }

    public void Dispose() => _timer?.Dispose();

    private void Trim()
    {
        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            _timer?.Change(Timeout.Infinite, Timeout.Infinite);
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
