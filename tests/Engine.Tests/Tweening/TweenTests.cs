/*
 * Checks tweens by stepping a world with fixed time steps and reading the animated values between
 * steps. A tween is started through Tweens, changed by chained calls on its handle, and then moved
 * on by the world's frames, so nothing changes until the world runs. Most step sizes are a quarter
 * second, which makes expected values easy to work out by hand. Tweens.System.Count shows whether
 * ended tweens have left the system.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TweenTests : WorldTest
{
    private sealed class Panel : Behaviour, IFadeable
    {
        public float Alpha { get; set; } = 1f;
    }

    [Fact]
    public void A_tween_reaches_its_end_value_exactly_and_calls_back_once()
    {
        var world = NewWorld();
        var panel = new SceneObject("Panel").Add(new Panel { Alpha = 0.1f });
        var completed = 0;
        Tweens.Fade(panel, 0.7f, 0.3f).OnComplete(() => completed++);

        // Seven frames are about 0.12 s of the 0.3 s fade, so the value must be in between; the 40
        // frames after that run well past the end.
        world.Run(7, 1.0 / 60);
        Assert.InRange(panel.Alpha, 0.1f, 0.7f);
        world.Run(40, 1.0 / 60);

        // Compared without tolerance: the last update must set the end value itself, not an
        // interpolated value close to it.
        Assert.Equal(0.7f, panel.Alpha);
        Assert.Equal(1, completed);
        Assert.Equal(0, Tweens.System.Count);
    }

    [Fact]
    public void Punch_scale_swings_out_and_returns_exactly_to_the_start()
    {
        var world = NewWorld();
        var star = new SceneObject("Star");
        star.Transform.LocalScale = new Vector3(2, 2, 2);
        Tweens.PunchScale(star.Transform, new Vector3(0.5f, 0.5f, 0.5f), 0.5f, vibrato: 4);
        var largest = 0f;
        // The punch lasts 0.5 s, or 30 frames, so 40 steps go past its end. The peak is tracked in
        // each frame because the final scale equals the start and would not show that anything
        // moved.
        for (var i = 0; i < 40; i++)
        {
            world.Step(1.0 / 60);
            largest = Math.Max(largest, star.Transform.LocalScale.X);
        }

        Assert.True(largest > 2.2f);
        Assert.Equal(new Vector3(2, 2, 2), star.Transform.LocalScale);
    }

    [Fact]
    public void A_killed_tween_stops_where_it_is_unless_told_to_complete()
    {
        var world = NewWorld();
        var panel = new SceneObject("Panel").Add(new Panel { Alpha = 0f });
        var value = 0f;
        var move = Tweens.To(() => value, v => value = v, 10f, 1f);
        var called = false;
        var finished = Tweens.Fade(panel, 0.5f, 1f).OnComplete(() => called = true);
        // A quarter of the way through, the first tween has gone from 0 to 2.5 of 10. Killing it
        // must freeze that value, while the fade killed with complete jumps to 0.5 and calls back.
        world.Run(1, 0.25);

        move.Kill();
        finished.Kill(complete: true);
        var x = value;
        world.Run(8, 0.25);

        Assert.Equal(2.5f, x, 4);
        Assert.Equal(x, value);
        Assert.Equal(0.5f, panel.Alpha);
        Assert.True(called);
        Assert.False(move.IsActive);
        // A stale handle does nothing to the tween that reuses its node.
        var next = Tweens.To(() => value, v => value = v, 0f, 1f);
        move.Kill();
        Assert.True(next.IsActive);
    }

    [Fact]
    public void Tweens_on_a_destroyed_target_end_without_completing()
    {
        var world = NewWorld();
        var window = new SceneObject("Window");
        var panel = window.Add(new Panel());
        var value = 0f;
        var completed = 0;
        Tweens.Fade(panel, 0f, 1f).OnComplete(() => completed++);
        Tweens.PunchScale(window.Transform, Vector3.One, 1f).OnComplete(() => completed++);
        // This tween works through delegates and so knows no target; BindTo ties its life to the
        // panel. It stops at 1.25, a quarter of 5, once the window is destroyed.
        Tweens.To(() => value, v => value = v, 5f, 1f).BindTo(panel).OnComplete(() => completed++);
        world.Run(1, 0.25);

        world.DestroyNow(window);
        world.Run(8, 0.25);

        Assert.Equal(0, completed);
        Assert.Equal(0, Tweens.System.Count);
        Assert.Equal(1.25f, value, 4);
    }

    [Fact]
    public void An_unscaled_tween_and_delayed_call_run_while_time_is_stopped()
    {
        var world = NewWorld();
        var panel = new SceneObject("Pause").Add(new Panel { Alpha = 0f });
        var scaled = new SceneObject("World").Add(new Panel { Alpha = 0f });
        var called = false;
        Tweens.Fade(panel, 1f, 0.5f).SetUnscaled();
        Tweens.Fade(scaled, 1f, 0.5f);
        Tweens.DelayedCall(0.25f, () => called = true).SetUnscaled();
        // Set after the tweens were started, so the choice of clock has to hold at each step. Four
        // steps make 1 s of unscaled time, enough for the 0.5 s fade and the 0.25 s call.
        world.Clock.TimeScale = 0f;

        world.Run(4, 0.25);

        Assert.Equal(1f, panel.Alpha);
        Assert.Equal(0f, scaled.Alpha);
        Assert.True(called);
    }

    [Fact]
    public void A_yoyo_pulse_goes_there_and_back_and_a_delay_reads_the_start_when_it_ends()
    {
        var world = NewWorld();
        var bar = 1f;
        // Two loops of 0.5 s: up from 1 to 2, then back. That gives 2 at 0.5 s, 1.5 at 0.75 s and
        // 1 at 1 s.
        Tweens.To(() => bar, v => bar = v, 2f, 0.5f).SetLoops(2, LoopType.Yoyo);
        var dot = 0f;
        Tweens.To(() => dot, v => dot = v, 4f, 0.5f).SetDelay(0.5f);

        world.Run(1, 0.25);
        // Changed during the delay. With the start read at 0.5 s the tween goes from 2 to 4 and
        // stands at 3 at 0.75 s; a start read at creation would give 2.
        dot = 2f;
        world.Run(1, 0.25);
        Assert.Equal(2f, bar, 4);
        world.Run(1, 0.25);
        Assert.Equal(1.5f, bar, 4);
        Assert.Equal(3f, dot, 4);
        world.Run(2, 0.25);

        Assert.Equal(1f, bar);
        Assert.Equal(4f, dot);
    }

    [Fact]
    public void Running_tweens_allocate_nothing_per_frame()
    {
        var world = NewWorld();
        var objects = new List<SceneObject>();
        for (var i = 0; i < 200; i++)
        {
            var o = new SceneObject("Star " + i);
            objects.Add(o);
            Tweens.PunchScale(o.Transform, new Vector3(2, 2, 2), 0.4f).SetLoops(-1, LoopType.Yoyo);
            Tweens.Fade(o.Add(new Panel()), 0f, 1f).SetLoops(-1, LoopType.Restart).SetUnscaled();
        }
        // A warm-up, so that storage that grows on first use has reached its size before the
        // measuring starts.
        world.Run(100, 1.0 / 60);

        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Run(300, 1.0 / 60);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The endless loops keep 2 tweens on 200 objects alive, which proves that the zero was
        // measured with all of them running.
        Assert.Equal(400, Tweens.System.Count);
    }
}
