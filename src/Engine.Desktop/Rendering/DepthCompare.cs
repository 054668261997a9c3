using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Desktop.Rendering;

/// <summary>Turns a depth texture into one that the lit program reads with a shadow sampler: each look-up compares
/// against the four nearest texels and blends the answers, so a shadow's edge is a ramp across a texel rather than a step.</summary>
/// <remarks>
/// The window library sets filters and wrapping but not the compare mode, so this calls the one GL entry point it
/// needs from the system's GL library, after binding the texture through the window library.
/// </remarks>
internal static unsafe class DepthCompare
{
    private const int Texture2D = 0x0DE1;
    private const int CompareMode = 0x884C;
    private const int CompareFunc = 0x884D;
    private const int CompareRefToTexture = 0x884E;
    private const int LessOrEqual = 0x0203;
    private const int MagFilter = 0x2800;
    private const int MinFilter = 0x2801;
    private const int Linear = 0x2601;

    private static readonly delegate* unmanaged<int, int, int, void> TexParameteri = Find();

    public static void Enable(uint depthTexture)
    {
        Rlgl.EnableTexture(depthTexture);
        TexParameteri(Texture2D, CompareMode, CompareRefToTexture);
        TexParameteri(Texture2D, CompareFunc, LessOrEqual);
        TexParameteri(Texture2D, MinFilter, Linear);
        TexParameteri(Texture2D, MagFilter, Linear);
        Rlgl.DisableTexture();
    }

    private static delegate* unmanaged<int, int, int, void> Find()
    {
        string[] libraries = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];
        foreach (var name in libraries)
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glTexParameteri", out var entry))
                return (delegate* unmanaged<int, int, int, void>)entry;
        throw new InvalidOperationException("glTexParameteri is missing from the system's GL library");
    }
}
