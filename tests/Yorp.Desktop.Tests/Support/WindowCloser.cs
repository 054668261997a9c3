using System.Runtime.InteropServices;

namespace Yorp.Desktop.Tests.Support;

/// <summary>Asks a window to close the way a window manager's close button does: a WM_DELETE_WINDOW message.</summary>
internal static unsafe partial class WindowCloser
{
    private const int ClientMessage = 33;

    public static void RequestClose(string display, string windowId)
    {
        var window = (nuint)ulong.Parse(windowId);
        nint dpy;
        fixed (byte* name = System.Text.Encoding.ASCII.GetBytes(display + "\0"))
            dpy = XOpenDisplay(name);
        Assert.True(dpy != 0, $"cannot open display {display}");
        try
        {
            var message = new ClientMessageEvent
            {
                Type = ClientMessage,
                Window = window,
                MessageType = Atom(dpy, "WM_PROTOCOLS"),
                Format = 32,
            };
            message.Data[0] = (long)Atom(dpy, "WM_DELETE_WINDOW");
            XSendEvent(dpy, window, 0, 0, &message);
            XFlush(dpy);
        }
        finally
        {
            XCloseDisplay(dpy);
        }
    }

    private static nuint Atom(nint dpy, string name)
    {
        fixed (byte* text = System.Text.Encoding.ASCII.GetBytes(name + "\0"))
            return XInternAtom(dpy, text, 0);
    }

    /// <summary>Xlib's client message event, padded to the size of its event union.</summary>
    [StructLayout(LayoutKind.Sequential, Size = 192)]
    private struct ClientMessageEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public nuint Window;
        public nuint MessageType;
        public int Format;
        public fixed long Data[5];
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(byte* name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial nuint XInternAtom(nint display, byte* name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XSendEvent(nint display, nuint window, int propagate, long mask, ClientMessageEvent* message);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);
}
