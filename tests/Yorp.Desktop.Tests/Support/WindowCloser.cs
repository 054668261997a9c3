/*
 * Acts on another program's window through direct Xlib calls, on a connection opened for one
 * request and closed in a finally block. One path sends the window a polite close message that its
 * program may handle; the other has the X server cut that program off. Both take the window id as
 * decimal text and flush before closing.
 */
using System.Runtime.InteropServices;

namespace Yorp.Desktop.Tests.Support;

/// <summary>Ends a window from outside: asked to close as a window manager's close button does, or its client killed.</summary>
internal static unsafe partial class WindowCloser
{
    private const int ClientMessage = 33;

    /// <summary>Has the server drop the connection of the client that made the window, as a tool that kills a
    /// window's client does.</summary>
    public static void KillClient(string display, string windowId)
    {
        var dpy = Open(display);
        try
        {
            // Any resource id will do here: the server finds the client that created it and closes
            // that client's connection.
            XKillClient(dpy, (nuint)ulong.Parse(windowId));
            XFlush(dpy);
        }
        finally
        {
            XCloseDisplay(dpy);
        }
    }

    public static void RequestClose(string display, string windowId)
    {
        var window = (nuint)ulong.Parse(windowId);
        var dpy = Open(display);
        try
        {
            var message = new ClientMessageEvent
            {
                Type = ClientMessage,
                Window = window,
                MessageType = Atom(dpy, "WM_PROTOCOLS"),
                Format = 32,
            };
            // The first data item names the protocol being invoked; the message type only says
            // that this is a window manager protocol message.
            message.Data[0] = (long)Atom(dpy, "WM_DELETE_WINDOW");
            // With an event mask of 0 the server delivers the event to the client that created the
            // window, whatever events it selected.
            XSendEvent(dpy, window, 0, 0, &message);
            XFlush(dpy);
        }
        finally
        {
            XCloseDisplay(dpy);
        }
    }

    private static nint Open(string display)
    {
        nint dpy;
        // Xlib expects a zero-terminated C string, and the array stays pinned only for the call.
        fixed (byte* name = System.Text.Encoding.ASCII.GetBytes(display + "\0"))
            dpy = XOpenDisplay(name);
        Assert.True(dpy != 0, $"cannot open display {display}");
        return dpy;
    }

    private static nuint Atom(nint dpy, string name)
    {
        // The 0 lets the server create the atom if no client has named it yet.
        fixed (byte* text = System.Text.Encoding.ASCII.GetBytes(name + "\0"))
            return XInternAtom(dpy, text, 0);
    }

    /// <summary>Xlib's client message event, padded to the size of its event union.</summary>
    [StructLayout(LayoutKind.Sequential, Size = 192)]
    private struct ClientMessageEvent
    {
        /// <summary>
        /// Order and widths must match the C struct. On 64-bit Linux, Window lies at byte 32,
        /// Format at 48 and Data at 56, after four bytes of padding.
        /// </summary>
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

    [LibraryImport("libX11.so.6")]
    private static partial int XKillClient(nint display, nuint resource);
}
