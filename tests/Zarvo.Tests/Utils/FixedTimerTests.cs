/*
 * Checks at which polls a timer fires, with time moved either by stepping a world or through a
 * clock delegate. A poll fires only when it comes later than the due time, not exactly on it.
 * Firing moves the due time to that poll, and the handler adds the next interval through the
 * callback it receives.
 */
using Engine.Scenes;
using Zarvo.Utils;

namespace Zarvo.Tests.Utils;

public class FixedTimerTests
{
    /// <summary>Polls a timer each physics step, as the play-time counter does, and notes the step of each firing.</summary>
    private sealed class StepPoller : Behaviour
    {
        private readonly FixedTimer _timer = new(0);
        private int _step;

        public List<int> FiringSteps { get; } = [];

        protected override void OnFixedUpdate()
        {
            // Counted before the poll, so the first physics step is number 1.
            _step++;
            _timer.Update(next =>
            {
                FiringSteps.Add(_step);
                next(1f);
            });
        }
    }

    [Fact]
    public void OnFiftyHertzStepsFiringsAreFiftyOneStepsApart()
    {
        StepPoller poller = null!;
        using var world = new WorldFixture(_ => poller = new SceneObject("timer").Add(new StepPoller()));
        // Ten minutes at 0.02 s a step, 30000 steps, long enough for a drift in the due time to
        // show.
        const int steps = 50 * 600;
        world.Step(frames: steps, seconds: 0.02);
        // A poll landing on the due time does not fire, so each firing waits one more step: 1.02 s,
        // and ten minutes in the firings still sit on that grid.
        Assert.Equal(Enumerable.Range(0, steps).Select(i => 1 + 51 * i).TakeWhile(s => s <= steps), poller.FiringSteps);
    }

    [Fact]
    public void LongGapFiresOnceAndTheNextIntervalCountsFromThatPoll()
    {
        var now = 0.0;
        var timer = new FixedTimer(0, () => now);
        var firings = new List<double>();
        void Poll(double at)
        {
            now = at;
            timer.Update(next =>
            {
                firings.Add(at);
                next(1f);
            });
        }

        // From due time 0, the poll at 0.5 fires and sets 1.5; the one at 1.5 only equals that.
        // 5.0 fires once for the whole gap and sets 6.0, so 6.25 is next.
        foreach (var at in new[] { 0.0, 0.5, 1.0, 1.5, 5.0, 5.0, 6.0, 6.25 })
            Poll(at);
        Assert.Equal([0.5, 5.0, 6.25], firings);
    }

    [Fact]
    public void StoppedClockNeverFires()
    {
        var fired = 0;
        // Clock and due time are both 2, and equal is not late enough.
        var timer = new FixedTimer(2, () => 2.0);
        for (var i = 0; i < 10; i++)
            timer.Update(_ => fired++);
        Assert.Equal(0, fired);
    }

    [Fact]
    public void HandlerThatAddsNothingFiresAtEveryLaterPoll()
    {
        var now = 0.0;
        var timer = new FixedTimer(0, () => now);
        var fired = 0;
        // Without an added interval the due time is the last firing itself: 0.1 fires, its repeat
        // does not, then 0.2 and 0.3 do.
        foreach (var at in new[] { 0.1, 0.1, 0.2, 0.3 })
        {
            now = at;
            timer.Update(_ => fired++);
        }
        Assert.Equal(3, fired);
    }

    [Fact]
    public void PollWithoutAHandlerStillMovesTheDueTime()
    {
        var now = 3.0;
        var timer = new FixedTimer(0, () => now);
        // Fires with no handler to call, yet moves the due time from 0 to 3, so the next poll at 3
        // is not late.
        timer.Update(null);
        var fired = false;
        timer.Update(_ => fired = true);
        Assert.False(fired);
        now = 3.01;
        timer.Update(_ => fired = true);
        Assert.True(fired);
    }
}
