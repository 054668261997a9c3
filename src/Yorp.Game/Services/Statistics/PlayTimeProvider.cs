using Zarvo.Infrastructure;
using Zarvo.Services.Analytics;
using Zarvo.Utils;

namespace Yorp.Game.Services.Statistics;

/// <summary>Counts whole seconds of game time on from a saved total and sends the play-time event each whole minute.</summary>
/// <remarks>
/// It counts on a polled timer, so a second lasts one second of game time or up to one physics step more, and
/// time the game spends paused or skips in a long frame is never made up.
/// </remarks>
public sealed class PlayTimeProvider : NetZarvo
{
    private const int SecondsPerMinute = 60;

    private readonly FixedTimer _playTimeTimer = new(0f);
    private readonly IAnalyticsService? _analytics;
    private readonly bool _debug;
    private readonly Action<Action<float>> _playTimeTick;
    private long _playTimeSec;

    public PlayTimeProvider(long playTimeSec, bool debug)
    {
        _analytics = GetService<IAnalyticsService>();
        _debug = debug;
        _playTimeSec = playTimeSec;
        // Made once: the timer is polled every physics step.
        _playTimeTick = PlayTimeTick;
    }

    /// <summary>The total play time in whole seconds.</summary>
    public long PlayTimeSec => _playTimeSec;

    public void FixedTick() => _playTimeTimer.Update(_playTimeTick);

    public PlayTimeData GetPlayTimeData() => new() { PlayTime = _playTimeSec / SecondsPerMinute };

    private void PlayTimeTick(Action<float> callback)
    {
        // A stored count at the top of its range stays there rather than wrap to a negative play time.
        if (_playTimeSec == long.MaxValue)
        {
            callback(1f);
            return;
        }
        _playTimeSec += 1;
        Debug($"Update '{nameof(_playTimeSec)}' {_playTimeSec}", _debug);
        if (_playTimeSec % SecondsPerMinute == 0)
            _analytics?.SendEvent(GetPlayTimeData());
        callback(1f);
    }
}
