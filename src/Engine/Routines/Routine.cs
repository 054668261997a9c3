using System.Collections;

namespace Engine.Routines;

/// <summary>A running resumable routine, hosted by a behaviour. Yield it from another routine to wait for its end.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Frames = new();

    internal Routine(Scenes.Behaviour host, IEnumerator body)
    {
        Host = host;
        Body = body;
        Frames.Push(body);
    }

    public Scenes.Behaviour Host { get; }

    /// <summary>The routine object as it was started.</summary>
    public IEnumerator Body { get; }

    public bool IsRunning { get; internal set; } = true;

    /// <summary>What the routine waits for before it resumes.</summary>
    internal WaitKind Kind;

    /// <summary>For a time wait: the scaled time at which it resumes.</summary>
    internal double WakeAt;

    internal IWait? Custom;

    internal Routine? Awaited;

    /// <summary>Routines that wait for this one to end.</summary>
    internal List<Routine>? Waiters;

    /// <summary>A routine started in a frame first resumes in the next one.</summary>
    internal int StartFrame;

    /// <summary>A routine resumes at most once a frame.</summary>
    internal int ResumedFrame = -1;

    /// <summary>Inside MoveNext: its enumerators cannot be disposed yet.</summary>
    internal bool Executing;

    internal enum WaitKind
    {
        NextFrame,
        ScaledTime,
        Condition,
        OtherRoutine,
    }
}
