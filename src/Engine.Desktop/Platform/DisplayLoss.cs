using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace Engine.Desktop.Platform;

/// <summary>Turns the loss of the connection to the X server into the orderly quit, save included.</summary>
/// <remarks>
/// The connection goes when the server does, or when another client kills ours (as a tool that kills a window's
/// client does). Xlib reports it through its I/O error handler and ends the process the moment that handler
/// returns, and nothing sent over the connection afterwards arrives. So the handler never returns: it runs the
/// quit's teardown, which must touch neither the window nor GL, and exits itself.
/// <para>The loss is found by whichever thread next uses the connection, in practice the main thread inside a
/// draw call. Should it be another one (the GL driver's own thread), the main thread takes the quit over at the
/// top of its next frame; if it does not come round within <see cref="TakeOverWait"/>, it is itself waiting on
/// the thread that found the loss, and the quit runs there instead.</para>
/// </remarks>
internal static unsafe partial class DisplayLoss
{
    private static readonly TimeSpan TakeOverWait = TimeSpan.FromSeconds(2);

    private static Action? _quit;
    private static int _mainThread;
    private static volatile bool _lost;
    private static int _quitting;

    /// <summary>True once the connection is gone; the frame loop then calls <see cref="Quit"/>.</summary>
    public static bool Lost => _lost;

    /// <summary>Installs the handler, with what the quit must do before the process exits; does nothing off X11.</summary>
    /// <remarks>Called on the main thread, which it remembers as the one that runs the frame loop.</remarks>
    public static void Install(Action quit)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return;
        _quit = quit;
        _mainThread = Environment.CurrentManagedThreadId;
        try
        {
            XSetIOErrorHandler(&OnIOError);
        }
        catch (DllNotFoundException)
        {
            // Not on X11 after all; the window library uses another display server.
        }
    }

    /// <summary>Runs the quit once and exits with 0; a second caller waits for the first one's exit.</summary>
    [DoesNotReturn]
    public static void Quit()
    {
        if (Interlocked.Exchange(ref _quitting, 1) != 0)
            Thread.Sleep(Timeout.Infinite);
        try
        {
            _quit?.Invoke();
        }
        catch (Exception e)
        {
            try
            {
                Console.Error.WriteLine($"The quit after the display was lost failed: {e}");
            }
            catch (IOException)
            {
            }
        }
        Environment.Exit(0);
    }

    [UnmanagedCallersOnly]
    private static int OnIOError(nint display)
    {
        _lost = true;
        if (Environment.CurrentManagedThreadId != _mainThread)
            Thread.Sleep(TakeOverWait);
        Quit();
        return 0;
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XSetIOErrorHandler(delegate* unmanaged<nint, int> handler);
}
