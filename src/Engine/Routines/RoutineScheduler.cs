using System.Collections;
using Engine.Platform;
using Engine.Scenes;
using Engine.Timing;

namespace Engine.Routines;

/// <summary>Steps every running routine once a frame, after the frame's update.</summary>
/// <remarks>
/// A routine yields null to wait a frame, an <see cref="IWait"/> to wait for time or a condition,
/// another enumerator to run it to its end first, or a <see cref="Routine"/> to wait for that one.
/// Any other value waits a frame. A routine that throws is logged and ends.
/// </remarks>
public sealed class RoutineScheduler
{
    /// <summary>A time wait ends this close before its time: frame lengths summed in binary rarely land on it exactly.</summary>
    private const double TimeTolerance = 1e-6;

    private readonly Clock _clock;
    private readonly List<Routine> _running = new();
    private readonly List<Routine> _started = new();
    private readonly List<Routine> _released = new();

    internal RoutineScheduler(Clock clock) => _clock = clock;

    /// <summary>Routines running now.</summary>
    public int Count
    {
        get
        {
            var count = 0;
            foreach (var r in _running)
                if (r.IsRunning)
                    count++;
            foreach (var r in _started)
                if (r.IsRunning)
                    count++;
            return count;
        }
    }

    /// <summary>Starts a routine on its host's world, or warns when the host cannot run one.</summary>
    internal static Routine StartOn(Behaviour host, IEnumerator body)
    {
        var world = host.Owner.World;
        if (world is null || !host.Owner.IsLive)
        {
            Log.Warning($"Routine '{body.GetType().Name}' could not start: '{host.Owner.Name}' is not active");
            return new Routine(host, body) { IsRunning = false };
        }
        return world.Routines.Start(host, body);
    }

    internal Routine Start(Behaviour host, IEnumerator body)
    {
        var routine = new Routine(host, body) { StartFrame = _clock.FrameCount };
        host.RoutineCount++;
        // A routine runs to its first yield at once, as its starter expects.
        Advance(routine);
        if (routine.IsRunning)
            _started.Add(routine);
        return routine;
    }

    internal void Stop(Routine routine) => End(routine);

    internal void StopAll(Behaviour host)
    {
        if (host.RoutineCount == 0)
            return;
        foreach (var r in _running)
            if (r.Host == host)
                End(r);
        foreach (var r in _started)
            if (r.Host == host)
                End(r);
    }

    internal void Tick()
    {
        if (_started.Count > 0)
        {
            _running.AddRange(_started);
            _started.Clear();
        }
        var frame = _clock.FrameCount;
        var ended = false;
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _running[i];
            if (r.IsRunning)
                Resume(r, frame);
            ended |= !r.IsRunning;
        }
        // Routines whose awaited routine ended during this pass go on now, not a frame later.
        for (var i = 0; i < _released.Count; i++)
            if (_released[i].IsRunning)
                Resume(_released[i], frame);
        _released.Clear();
        if (ended)
            _running.RemoveAll(static r => !r.IsRunning);
    }

    private void Resume(Routine r, int frame)
    {
        if (r.StartFrame == frame || r.ResumedFrame == frame)
            return;
        if (r.Host.IsDestroyed || !r.Host.Owner.IsLive)
        {
            End(r);
            return;
        }
        if (StillWaiting(r))
            return;
        r.ResumedFrame = frame;
        Advance(r);
    }

    private bool StillWaiting(Routine r)
    {
        switch (r.Kind)
        {
            case Routine.WaitKind.ScaledTime:
                return _clock.FrameTime < r.WakeAt - TimeTolerance;
            case Routine.WaitKind.Condition:
                try
                {
                    return r.Custom!.KeepWaiting(_clock);
                }
                catch (Exception e)
                {
                    Log.Exception(e);
                    End(r);
                    return true;
                }
            case Routine.WaitKind.OtherRoutine:
                return r.Awaited!.IsRunning;
            default:
                return false;
        }
    }

    /// <summary>Runs the routine to its next wait, or to its end.</summary>
    private void Advance(Routine r)
    {
        r.Kind = Routine.WaitKind.NextFrame;
        r.Custom = null;
        r.Awaited = null;
        r.Executing = true;
        try
        {
            while (r.IsRunning)
            {
                var frame = r.Frames.Peek();
                bool moved;
                try
                {
                    moved = frame.MoveNext();
                }
                catch (Exception e)
                {
                    Log.Exception(e);
                    End(r);
                    return;
                }
                if (!r.IsRunning)
                    return; // it stopped itself
                if (!moved)
                {
                    r.Frames.Pop();
                    Dispose(frame);
                    if (r.Frames.Count == 0)
                        End(r);
                    continue;
                }
                switch (frame.Current)
                {
                    case null:
                        return;
                    case Wait.TimeWait time:
                        r.Kind = Routine.WaitKind.ScaledTime;
                        r.WakeAt = _clock.FrameTime + time.Seconds;
                        return;
                    case IWait wait:
                        bool keepWaiting;
                        try
                        {
                            keepWaiting = wait.KeepWaiting(_clock);
                        }
                        catch (Exception e)
                        {
                            Log.Exception(e);
                            End(r);
                            return;
                        }
                        if (!keepWaiting)
                            continue;
                        r.Kind = Routine.WaitKind.Condition;
                        r.Custom = wait;
                        return;
                    case Routine other:
                        if (!other.IsRunning)
                            continue;
                        r.Kind = Routine.WaitKind.OtherRoutine;
                        r.Awaited = other;
                        (other.Waiters ??= new List<Routine>()).Add(r);
                        return;
                    case IEnumerator nested:
                        r.Frames.Push(nested);
                        continue;
                    default:
                        return;
                }
            }
        }
        finally
        {
            r.Executing = false;
            if (!r.IsRunning)
                DisposeFrames(r);
        }
    }

    /// <summary>Ends a routine: it will not resume, its enumerators are disposed and its waiters are released.</summary>
    private void End(Routine r)
    {
        if (!r.IsRunning)
            return;
        r.IsRunning = false;
        r.Host.RoutineCount--;
        if (!r.Executing)
            DisposeFrames(r);
        if (r.Waiters is { } waiters)
        {
            foreach (var w in waiters)
                if (w.IsRunning && w.Awaited == r)
                {
                    w.Kind = Routine.WaitKind.NextFrame;
                    w.Awaited = null;
                    _released.Add(w);
                }
            waiters.Clear();
        }
    }

    /// <summary>Lets finally blocks and using statements of the routine's iterators run.</summary>
    private static void DisposeFrames(Routine r)
    {
        while (r.Frames.TryPop(out var frame))
            Dispose(frame);
    }

    private static void Dispose(IEnumerator frame)
    {
        if (frame is not IDisposable disposable)
            return;
        try
        {
            disposable.Dispose();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
