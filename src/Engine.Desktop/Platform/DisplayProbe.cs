using System.Runtime.InteropServices;

namespace Engine.Desktop.Platform;

/// <summary>Finds out, before the window library is touched, whether a window with OpenGL 3.3 can open at all.</summary>
/// <remarks>
/// Opening the window with no display, or on a display without GLX, crashes the process instead of failing, so
/// this asks the X server itself: open the display, check GLX, and create (then drop) a 3.3 core context, as
/// the window library will. The window library speaks X11 only, so a Wayland session without X (no DISPLAY, since
/// no XWayland runs) cannot open one either.
/// </remarks>
public static unsafe partial class DisplayProbe
{
    private const string X11 = "libX11.so.6";
    private const string Gl = "libGL.so.1";

    private const int GlxRenderType = 0x8011;
    private const int GlxRgbaBit = 0x1;
    private const int GlxDrawableType = 0x8010;
    private const int GlxWindowBit = 0x1;
    private const int GlxDoubleBuffer = 5;
    private const int GlxContextMajorVersion = 0x2091;
    private const int GlxContextMinorVersion = 0x2092;
    private const int GlxContextProfileMask = 0x9126;
    private const int GlxContextCoreProfileBit = 0x1;

    private static volatile bool _xError;

    /// <summary>Why no window can open, or null when one can.</summary>
    public static string? FindProblem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "no display to open a window on (neither DISPLAY nor WAYLAND_DISPLAY is set)"
                : "no X display to open a window on (DISPLAY is not set); under Wayland the game needs XWayland";
        try
        {
            return ProbeX11(display);
        }
        catch (DllNotFoundException e)
        {
            return $"a system library for windows or OpenGL is missing ({e.Message.Split(':')[0]})";
        }
        catch (EntryPointNotFoundException)
        {
            return "the system's OpenGL library lacks GLX";
        }
    }

    private static string? ProbeX11(string name)
    {
        var dpy = XOpenDisplay(null);
        if (dpy == 0)
            return $"cannot open display '{name}'";
        try
        {
            if (!glXQueryExtension(dpy, out _, out _))
                return $"display '{name}' has no OpenGL (GLX)";
            if (!glXQueryVersion(dpy, out var major, out var minor) || major < 1 || (major == 1 && minor < 3))
                return $"display '{name}' has GLX {major}.{minor}; 1.3 or later is needed";
            return CreateCoreContext(dpy)
                ? null
                : $"display '{name}' offers no OpenGL 3.3 core context";
        }
        finally
        {
            XCloseDisplay(dpy);
        }
    }

    private static bool CreateCoreContext(nint dpy)
    {
        int* configAttributes = stackalloc int[]
        {
            GlxRenderType, GlxRgbaBit, GlxDrawableType, GlxWindowBit, GlxDoubleBuffer, 1, 0,
        };
        var configs = glXChooseFBConfig(dpy, XDefaultScreen(dpy), configAttributes, out var count);
        if (configs == null || count == 0)
            return false;
        try
        {
            nint create;
            fixed (byte* procName = "glXCreateContextAttribsARB\0"u8)
                create = glXGetProcAddressARB(procName);
            if (create == 0)
                return false;
            int* contextAttributes = stackalloc int[]
            {
                GlxContextMajorVersion, 3, GlxContextMinorVersion, 3,
                GlxContextProfileMask, GlxContextCoreProfileBit, 0,
            };
            // A refused context arrives as an X error, whose default handler ends the process.
            _xError = false;
            var previous = XSetErrorHandler(&OnXError);
            var createContext = (delegate* unmanaged<nint, nint, nint, int, int*, nint>)create;
            var context = createContext(dpy, configs[0], 0, 1, contextAttributes);
            XSync(dpy, 0);
            XSetErrorHandler(previous);
            if (context == 0 || _xError)
                return false;
            glXDestroyContext(dpy, context);
            return true;
        }
        finally
        {
            XFree(configs);
        }
    }

    [UnmanagedCallersOnly]
    private static int OnXError(nint display, nint errorEvent)
    {
        _xError = true;
        return 0;
    }

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(byte* name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport(X11)]
    private static partial int XSync(nint display, int discard);

    [LibraryImport(X11)]
    private static partial int XFree(void* data);

    [LibraryImport(X11)]
    private static partial delegate* unmanaged<nint, nint, int> XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);

    [LibraryImport(Gl)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool glXQueryExtension(nint display, out int errorBase, out int eventBase);

    [LibraryImport(Gl)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool glXQueryVersion(nint display, out int major, out int minor);

    [LibraryImport(Gl)]
    private static partial nint* glXChooseFBConfig(nint display, int screen, int* attributes, out int count);

    [LibraryImport(Gl)]
    private static partial nint glXGetProcAddressARB(byte* name);

    [LibraryImport(Gl)]
    private static partial void glXDestroyContext(nint display, nint context);
}
