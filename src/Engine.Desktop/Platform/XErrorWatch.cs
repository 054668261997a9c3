using System.Runtime.InteropServices;

namespace Engine.Desktop.Platform;

/// <summary>Keeps X errors from ending the process, and notices when our window was destroyed from outside.</summary>
/// <remarks>
/// Xlib's default handler exits on any error. A window can be destroyed by another client (a tool, a window
/// manager that gave up waiting) rather than asked to close; the next call on it then fails with BadWindow or
/// BadDrawable. That is taken as the player closing the window, so the game still quits in order.
/// </remarks>
internal static unsafe partial class XErrorWatch
{
    private const byte BadWindow = 3;
    private const byte BadDrawable = 9;

    private static volatile bool _windowLost;

    /// <summary>True once a call failed because a window or drawable no longer exists.</summary>
    public static bool WindowLost => _windowLost;

    /// <summary>Installs the handler; does nothing off X11.</summary>
    public static void Install()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return;
        try
        {
            XSetErrorHandler(&OnError);
        }
        catch (DllNotFoundException)
        {
            // Not on X11 after all; the window library uses another display server.
        }
    }

    [UnmanagedCallersOnly]
    private static int OnError(nint display, XErrorEvent* error)
    {
        if (error->ErrorCode is BadWindow or BadDrawable)
            _windowLost = true;
        return 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XSetErrorHandler(delegate* unmanaged<nint, XErrorEvent*, int> handler);
}
