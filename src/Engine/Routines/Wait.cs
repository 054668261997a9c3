namespace Engine.Routines;

/// <summary>Ready-made waits. They keep no state, so one can be kept and yielded again and again.</summary>
public static class Wait
{
    /// <summary>Waits scaled seconds: it stops while the game is paused. It always waits at least one frame.</summary>
    public static IWait Seconds(double seconds) => new TimeWait(seconds);

    /// <summary>Waits until the condition holds, asked once a frame; goes on at once if it already holds.</summary>
    public static IWait Until(Func<bool> condition) => new ConditionWait(condition, expected: true);

    /// <summary>Waits while the condition holds, asked once a frame; goes on at once if it already fails.</summary>
    public static IWait While(Func<bool> condition) => new ConditionWait(condition, expected: false);

    /// <summary>A time wait; the scheduler notes when it was yielded, so the object itself keeps nothing.</summary>
    internal sealed class TimeWait(double seconds) : IWait
    {
        public double Seconds { get; } = seconds;

        /// <summary>Only the scheduler knows when the wait began; asked directly, it is over.</summary>
        public bool KeepWaiting(Timing.Clock clock) => false;
    }

    private sealed class ConditionWait(Func<bool> condition, bool expected) : IWait
    {
        public bool KeepWaiting(Timing.Clock clock) => condition() != expected;
    }
}
