using System.Runtime.InteropServices;

namespace Engine.Desktop.Platform;

/// <summary>Turns Ctrl+C, SIGTERM and SIGHUP into a request that the frame loop sees, so that they quit in order.</summary>
/// <remarks>
/// The signals arrive on another thread; the loop polls <see cref="Requested"/> once a frame, and the host quits in
/// order and disposes of this. SIGHUP is what the game gets when the terminal it was started from closes, which the
/// player means no more than a plain quit. A quit that has not got so far within <see cref="Patience"/> (a load or a
/// tear-down far beyond what the game was made for, a driver that hangs) ends the process without it, as does a
/// second signal at any time. The saves are written whole or not at all, so the last one stands either way.
/// </remarks>
internal sealed class QuitSignals : IDisposable
{
    /// <summary>How long a quit may take: a start takes under two seconds, and an orderly quit, its save included,
    /// well under one.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly PosixSignalRegistration? _terminate;
    private readonly PosixSignalRegistration? _hangUp;
    private readonly TimeSpan _patience;
    private readonly Action<int> _exit;
    private readonly Lock _gate = new();
    private readonly ManualResetEventSlim _done = new();
    private volatile bool _requested;

    public QuitSignals()
        : this(Patience, Environment.Exit)
    {
        Console.CancelKeyPress += OnCancelKeyPress;
        if (!OperatingSystem.IsWindows())
        {
            _terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnTerminate);
            _hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, OnHangUp);
        }
    }

    /// <param name="exit">Ends the process with the given code; the tests' stand-in only notes it.</param>
    internal QuitSignals(TimeSpan patience, Action<int> exit)
    {
        _patience = patience;
        _exit = exit;
    }

    public bool Requested => _requested;

    /// <summary>A quit signal, with the code of a process that the signal ended: 128 and the signal's number.</summary>
    internal void Request(int exitCode)
    {
        lock (_gate)
        {
            if (_requested)
            {
                _exit(exitCode);
                return;
            }
            _requested = true;
            // A thread of its own rather than a timer, which a stuck frame's work could keep waiting in the pool.
            new Thread(() => Watch(exitCode)) { IsBackground = true, Name = "Quit watch" }.Start();
        }
    }

    /// <summary>The quit is over: the host is done with the world.</summary>
    public void Dispose()
    {
        Console.CancelKeyPress -= OnCancelKeyPress;
        _terminate?.Dispose();
        _hangUp?.Dispose();
        _done.Set();
    }

    private void Watch(int exitCode)
    {
        if (!_done.Wait(_patience))
            _exit(exitCode);
    }

    private void OnCancelKeyPress(object? sender, ConsoleCancelEventArgs e)
    {
        e.Cancel = true;
        Request(128 + 2);
    }

    private void OnTerminate(PosixSignalContext context)
    {
        context.Cancel = true;
        Request(128 + 15);
    }

    private void OnHangUp(PosixSignalContext context)
    {
        context.Cancel = true;
        Request(128 + 1);
    }
}
