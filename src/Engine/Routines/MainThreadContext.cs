/*
 * Queues callbacks from other threads or from the main one in a concurrent queue that Drain
 * empties in posting order, while Send from another thread blocks until Drain has run its
 * callback.
 */
using System.Collections.Concurrent;
using Engine.Platform;

namespace Engine.Routines;

/// <summary>Brings awaited continuations back to the main thread, where the world runs them once a frame.</summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _queue = new();
    /// <summary>
    /// Taken from the constructing thread, so construct this on the thread that will call Drain.
    /// </summary>
    private readonly int _mainThread = Environment.CurrentManagedThreadId;

    public int Pending => _queue.Count;

    public override void Post(SendOrPostCallback d, object? state) => _queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state)
    {
        // Queueing here would deadlock: the main thread would wait for a Drain that only it runs.
        if (Environment.CurrentManagedThreadId == _mainThread)
            d(state);
        else
            using (var done = new ManualResetEventSlim())
            {
                Post(_ =>
                {
                    try
                    {
                        d(state);
                    }
                    finally
                    {
                        // Set even when the callback throws, so the sender wakes; the exception
                        // itself goes on to Drain, which logs it.
                        done.Set();
                    }
                }, null);
                done.Wait();
            }
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what is queued now; work queued meanwhile waits for the next frame.</summary>
    public void Drain()
    {
        // With three items queued, a callback that posts a fourth leaves it for later, so
        // self-reposting work cannot hold the loop forever.
        var count = _queue.Count;
        for (var i = 0; i < count && _queue.TryDequeue(out var item); i++)
        {
            try
            {
                item.Callback(item.State);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }
}
