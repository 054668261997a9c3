using Engine.Timing;

namespace Zarvo.Utils;

/// <summary>A polled interval timer on the scaled game clock; missed intervals are never made up.</summary>
/// <remarks>
/// The owner polls it on its own tick. When the clock has passed the due time, the due time jumps to
/// now and the handler is given <see cref="Callback"/> to add the next interval, so a long frame fires
/// once and the following firing is measured from that poll.
/// </remarks>
public sealed class FixedTimer
{
    private readonly Func<double> _clock;
    private readonly Action<float> _callback;
    // Kept in the clock's own precision: a float due time drifts off the physics step grid after a few
    // seconds, and polls that should land exactly on it would fire a step early.
    private double _timer;

    // Clock times and summed intervals are binary fractions of decimal steps; a poll within this of the due
    // time counts as landing on it, which is what exact arithmetic would say.
    private const double SameInstant = 1e-9;

    /// <param name="timer">The first due time, in seconds of the scaled game clock.</param>
    public FixedTimer(float timer)
        : this(timer, static () => Time.Elapsed)
    {
    }

    /// <param name="timer">The first due time on <paramref name="clock"/>.</param>
    /// <param name="clock">Where now comes from, for owners that keep another clock.</param>
    public FixedTimer(float timer, Func<double> clock)
    {
        _timer = timer;
        _clock = clock;
        // Made once: the timer is polled every physics step and must not allocate.
        _callback = Callback;
    }

    /// <summary>Fires when the due time lies strictly before now; a poll exactly on it waits.</summary>
    public void Update(Action<Action<float>>? handler)
    {
        var now = _clock();
        if (!(_timer < now - SameInstant))
            return;
        _timer = now;
        handler?.Invoke(_callback);
    }

    /// <summary>Moves the due time on by <paramref name="interval"/> seconds.</summary>
    public void Callback(float interval) => _timer += interval;
}
