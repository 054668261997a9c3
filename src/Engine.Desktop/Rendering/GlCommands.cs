using System.Runtime.InteropServices;

namespace Engine.Desktop.Rendering;

/// <summary>GL calls that the window library does not offer, where the system's GL library can be found.</summary>
internal static partial class GlCommands
{
    private const string Library = "libGL.so.1";

    private static readonly bool Available =
        (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()) && NativeLibrary.TryLoad(Library, out _);

    /// <summary>Sends what has been drawn so far on to be rasterised, without waiting for it.</summary>
    public static void Flush()
    {
        if (Available)
            GlFlush();
    }

    [LibraryImport(Library, EntryPoint = "glFlush")]
    private static partial void GlFlush();
}
