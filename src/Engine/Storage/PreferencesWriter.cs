using Engine.Platform;

namespace Engine.Storage;

/// <summary>Puts a store's contents on the disk on a thread of its own, one write at a time, always the newest.</summary>
/// <remarks>
/// A write with its flushes can take seconds on a slow disk, and the frame must not wait for it. Contents handed
/// over while a write runs replace any that are still waiting, so a burst of saves costs one write more at most;
/// nothing is lost by that, since each hand-over holds every value. One thread writes for a store, so writes land
/// in the order they were handed over. It is started when contents arrive and ends when none are left, and it is a
/// foreground thread, so that the process does not end in the middle of a write even when nobody waits for it.
/// Failures are logged on the caller's thread, from <see cref="HandOver"/>, <see cref="Wait"/> and a quit's wait,
/// since the log's listeners expect the main one.
/// </remarks>
internal sealed class PreferencesWriter(string path, Action<string, byte[]> write)
{
    private static readonly List<PreferencesWriter> Busy = new();

    private readonly object _gate = new();
    private byte[]? _next;
    private long _handedOver;
    private long _written;
    private bool _running;
    private bool _lastFailed;
    private bool _failureReported;
    private string? _report;

    /// <summary>Whether the last write failed, so that unchanged values still need one.</summary>
    public bool LastFailed
    {
        get
        {
            lock (_gate)
                return _lastFailed;
        }
    }

    /// <summary>Waits for the writes of every store of the process: what a quit, or a store opened afresh, needs.</summary>
    /// <param name="report">Whether to log the failures of the writes waited for; a store opened afresh leaves them
    /// to their own store, whose owner hears of them at its next save.</param>
    public static void WaitForAll(bool report)
    {
        while (true)
        {
            PreferencesWriter? writer;
            lock (Busy)
                writer = Busy.Count > 0 ? Busy[0] : null;
            if (writer is null)
                return;
            writer.WaitUntilIdle(report);
        }
    }

    /// <summary>Queues <paramref name="contents"/> as the next write, in place of any still waiting.</summary>
    public void HandOver(byte[] contents)
    {
        ReportFailure();
        lock (_gate)
        {
            _next = contents;
            _handedOver++;
            if (_running)
                return;
            _running = true;
        }
        lock (Busy)
            Busy.Add(this);
        new Thread(Run) { Name = "Preferences writer", IsBackground = false }.Start();
    }

    /// <summary>Waits until everything handed over so far is written; false when the last write failed.</summary>
    public bool Wait()
    {
        bool failed;
        lock (_gate)
        {
            var due = _handedOver;
            while (_written < due)
                Monitor.Wait(_gate);
            failed = _lastFailed;
        }
        ReportFailure();
        return !failed;
    }

    private void WaitUntilIdle(bool report)
    {
        lock (_gate)
            while (_running)
                Monitor.Wait(_gate);
        if (report)
            ReportFailure();
    }

    private void Run()
    {
        while (true)
        {
            byte[] contents;
            long handedOver;
            lock (_gate)
            {
                if (_next is null)
                {
                    lock (Busy)
                        Busy.Remove(this);
                    _running = false;
                    Monitor.PulseAll(_gate);
                    return;
                }
                contents = _next;
                handedOver = _handedOver;
                _next = null;
            }
            var failure = TryWrite(contents);
            lock (_gate)
            {
                _written = handedOver;
                _lastFailed = failure is not null;
                if (failure is null)
                    _failureReported = false;
                else if (!_failureReported)
                {
                    // Reported once until a write succeeds again, not at every save.
                    _failureReported = true;
                    _report = $"Preferences cannot be saved to '{path}' ({failure}); the game plays on with them in memory";
                }
                Monitor.PulseAll(_gate);
            }
        }
    }

    private string? TryWrite(byte[] contents)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            write(path, contents);
            return null;
        }
        catch (Exception e)
        {
            // Whatever the fault, the writer goes on and says so: a thread that threw would end the process and
            // leave whoever waits for the write waiting for ever.
            return e.Message;
        }
    }

    private void ReportFailure()
    {
        string? report;
        lock (_gate)
        {
            report = _report;
            _report = null;
        }
        if (report is not null)
            Log.Error(report);
    }
}
