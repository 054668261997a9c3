using System.Collections;

namespace Engine.Routines;

/// <summary>A running resumable routine, hosted by a behaviour.</summary>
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

    internal IWait? Waiting { get; set; }

    /// <summary>A routine started in a frame first resumes in the next one.</summary>
    internal int StartFrame { get; init; }
}

/// <summary>What a routine can yield to wait: null waits one frame.</summary>
public interface IWait
{
    bool KeepWaiting(Timing.Clock clock);
}

/// <summary>Ready-made waits.</summary>
public static class Wait
{
    /// <summary>Waits scaled seconds: it stops while the game is paused.</summary>
    public static IWait Seconds(double seconds) => new ForSeconds(seconds, scaled: true);

    /// <summary>Waits wall-clock seconds, whatever the time scale.</summary>
    public static IWait RealSeconds(double seconds) => new ForSeconds(seconds, scaled: false);

    public static IWait Until(Func<bool> condition) => new UntilCondition(condition, expected: true);

    public static IWait While(Func<bool> condition) => new UntilCondition(condition, expected: false);

    private sealed class ForSeconds(double seconds, bool scaled) : IWait
    {
        private double _end = double.NaN;

        public bool KeepWaiting(Timing.Clock clock)
        {
            var now = scaled ? clock.FrameTime : clock.UnscaledTime;
            if (double.IsNaN(_end))
                _end = now + seconds;
            return now < _end;
        }
    }

    private sealed class UntilCondition(Func<bool> condition, bool expected) : IWait
    {
        public bool KeepWaiting(Timing.Clock clock) => condition() != expected;
    }
}
