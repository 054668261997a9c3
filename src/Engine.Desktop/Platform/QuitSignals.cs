using System.Runtime.InteropServices;

namespace Engine.Desktop.Platform;

/// <summary>Turns Ctrl+C, SIGTERM and SIGHUP into a request that the frame loop sees, so that they quit in order.</summary>
/// <remarks>
/// The signals arrive on another thread; the loop polls <see cref="Requested"/> once a frame. SIGHUP is what the
/// game gets when the terminal it was started from closes, which the player means no more than a plain quit.
/// </remarks>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration? _terminate;
    private readonly PosixSignalRegistration? _hangUp;
    private volatile bool _requested;

    public QuitSignals()
    {
        Console.CancelKeyPress += OnCancelKeyPress;
        if (!OperatingSystem.IsWindows())
        {
            _terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnTerminate);
            _hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, OnTerminate);
        }
    }

    public bool Requested => _requested;

    public void Dispose()
    {
        Console.CancelKeyPress -= OnCancelKeyPress;
        _terminate?.Dispose();
        _hangUp?.Dispose();
    }

    private void OnCancelKeyPress(object? sender, ConsoleCancelEventArgs e)
    {
        e.Cancel = true;
        _requested = true;
    }

    private void OnTerminate(PosixSignalContext context)
    {
        context.Cancel = true;
        _requested = true;
    }
}
