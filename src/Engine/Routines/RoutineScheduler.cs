using System.Collections;
using Engine.Platform;
using Engine.Scenes;
using Engine.Timing;

namespace Engine.Routines;

/// <summary>Steps every running routine once a frame, after the frame's update.</summary>
/// <remarks>
/// A routine yields null to wait a frame, an <see cref="IWait"/> to wait for time or a condition,
/// another enumerator to run it to its end first, or a <see cref="Routine"/> to wait for that one.
/// </remarks>
public sealed class RoutineScheduler
{
    private readonly Clock _clock;
    private readonly List<Routine> _running = new();
    private readonly List<Routine> _started = new();

    internal RoutineScheduler(Clock clock) => _clock = clock;

    public int Count => _running.Count(r => r.IsRunning) + _started.Count(r => r.IsRunning);

    internal Routine Start(Behaviour host, IEnumerator body)
    {
        var routine = new Routine(host, body) { StartFrame = _clock.FrameCount };
        // A routine runs to its first yield at once, as its starter expects.
        if (Advance(routine))
            _started.Add(routine);
        return routine;
    }

    internal void Stop(Routine routine) => routine.IsRunning = false;

    internal void StopAll(Behaviour host)
    {
        foreach (var r in _running)
            if (r.Host == host)
                r.IsRunning = false;
        foreach (var r in _started)
            if (r.Host == host)
                r.IsRunning = false;
    }

    internal void Tick()
    {
        _running.AddRange(_started);
        _started.Clear();
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _running[i];
            if (!r.IsRunning || r.StartFrame == _clock.FrameCount)
                continue;
            if (r.Waiting is { } wait && wait.KeepWaiting(_clock))
                continue;
            r.Waiting = null;
            Advance(r);
        }
        _running.RemoveAll(static r => !r.IsRunning);
    }

    /// <summary>Runs the routine to its next wait; false when it has ended.</summary>
    private bool Advance(Routine r)
    {
        while (r.IsRunning)
        {
            if (r.Host.IsDestroyed)
            {
                r.IsRunning = false;
                break;
            }
            var frame = r.Frames.Peek();
            bool moved;
            try
            {
                moved = frame.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e);
                r.IsRunning = false;
                break;
            }
            if (!moved)
            {
                r.Frames.Pop();
                if (r.Frames.Count == 0)
                    r.IsRunning = false;
                continue;
            }
            switch (frame.Current)
            {
                case null:
                    return true;
                case IWait wait:
                    if (wait.KeepWaiting(_clock))
                    {
                        r.Waiting = wait;
                        return true;
                    }
                    continue;
                case IEnumerator nested:
                    r.Frames.Push(nested);
                    continue;
                case Routine other:
                    r.Waiting = new Waiting(other);
                    return true;
                default:
                    return true;
            }
        }
        return false;
    }

    private sealed class Waiting(Routine other) : IWait
    {
        public bool KeepWaiting(Clock clock) => other.IsRunning;
    }
}
