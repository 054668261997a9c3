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

    /// <summary>For a time wait: the scaled or unscaled time at which it resumes.</summary>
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
        UnscaledTime,
        Condition,
        OtherRoutine,
    }
}

/// <summary>What a routine can yield to wait: it resumes in the first frame in which this says stop waiting.</summary>
/// <remarks>Yielding null waits one frame. A wait is asked at once when yielded; if it is already over, the routine goes on.</remarks>
public interface IWait
{
    bool KeepWaiting(Timing.Clock clock);
}

/// <summary>Ready-made waits. They keep no state, so one can be kept and yielded again and again.</summary>
public static class Wait
{
    /// <summary>Waits scaled seconds: it stops while the game is paused. It always waits at least one frame.</summary>
    public static IWait Seconds(double seconds) => new TimeWait(seconds, scaled: true);

    /// <summary>Waits wall-clock seconds, whatever the time scale. It always waits at least one frame.</summary>
    public static IWait RealSeconds(double seconds) => new TimeWait(seconds, scaled: false);

    /// <summary>Waits until the condition holds, asked once a frame; goes on at once if it already holds.</summary>
    public static IWait Until(Func<bool> condition) => new ConditionWait(condition, expected: true);

    /// <summary>Waits while the condition holds, asked once a frame; goes on at once if it already fails.</summary>
    public static IWait While(Func<bool> condition) => new ConditionWait(condition, expected: false);

    /// <summary>A time wait; the scheduler notes when it was yielded, so the object itself keeps nothing.</summary>
    internal sealed class TimeWait(double seconds, bool scaled) : IWait
    {
        public double Seconds { get; } = seconds;

        public bool Scaled { get; } = scaled;

        /// <summary>Only the scheduler knows when the wait began; asked directly, it is over.</summary>
        public bool KeepWaiting(Timing.Clock clock) => false;
    }

    private sealed class ConditionWait(Func<bool> condition, bool expected) : IWait
    {
        public bool KeepWaiting(Timing.Clock clock) => condition() != expected;
    }
}
