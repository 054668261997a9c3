/*
 * Pins down in which frame a routine moves on, for each kind of value it can yield, and what
 * stopping it does. The iterators here write to a shared log, many of them with the current frame
 * number, and the tests step a world by hand and compare the log. Frame 0 is the time before the
 * first step, so a line logged by StartRoutine itself in a fresh world carries 0. The order of log
 * lines matters as much as their content, since it shows which routine ran first.
 */
using System.Collections;
using Engine.Routines;
using Engine.Scenes;

namespace Engine.Tests;

public class RoutineTests : WorldTest
{
    private (World World, Plain Host, List<string> Log) Setup()
    {
        var world = NewWorld();
        var host = new SceneObject("host").Add(new Plain());
        return (world, host, new List<string>());
    }

    /// <summary>
    /// Logs one line per frame and "end" one frame after the last of them; with a count of 0 it
    /// ends without yielding.
    /// </summary>
    private static IEnumerator Frames(List<string> log, int count)
    {
        for (var i = 0; i < count; i++)
        {
            log.Add($"frame {Engine.Timing.Time.FrameCount}");
            yield return null;
        }
        log.Add("end");
    }

    [Fact]
    public void A_routine_runs_to_its_first_yield_at_once_and_each_null_waits_one_frame()
    {
        var (world, host, log) = Setup();
        world.Run(2);

        var routine = host.StartRoutine(Frames(log, 3));
        Assert.Equal(new[] { "frame 2" }, log);
        // Frames 3 and 4 each log a line, and frame 5 leaves the loop and logs "end".
        world.Run(3);

        Assert.Equal(new[] { "frame 2", "frame 3", "frame 4", "end" }, log);
        Assert.False(routine.IsRunning);
    }

    /// <summary>
    /// The Update hook runs before the LateUpdate hook, so its routine starts first although its
    /// object was made second. In frame 2 that routine ends, then the other logs "frame 2", and
    /// frame 3 brings the last "end". Neither is resumed twice in frame 1.
    /// </summary>
    [Fact]
    public void A_routine_started_inside_a_frame_resumes_in_the_next_frame()
    {
        var world = NewWorld();
        var log = new List<string>();
        var started = false;
        new SceneObject("h").Add(new Hooks
        {
            LateUpdate = h =>
            {
                if (started)
                    return;
                // Set before the routine starts, so that later frames do not start another one.
                started = true;
                h.StartRoutine(Frames(log, 2));
            },
        });
        var early = false;
        new SceneObject("e").Add(new Hooks
        {
            Update = h =>
            {
                if (early)
                    return;
                early = true;
                h.StartRoutine(Frames(log, 1));
            },
        });

        world.Run(3);

        Assert.Equal(new[] { "frame 1", "frame 1", "end", "frame 2", "end" }, log);
    }

    private static IEnumerator WaitThen(List<string> log, IWait wait, string label)
    {
        yield return wait;
        log.Add($"{label} at frame {Engine.Timing.Time.FrameCount}");
    }

    [Fact]
    public void Wait_Seconds_counts_scaled_time_and_stands_still_at_time_scale_0()
    {
        var (world, host, log) = Setup();
        host.StartRoutine(WaitThen(log, Wait.Seconds(1), "scaled"));

        // Five frames give 0.5 s, the twenty at scale 0 add nothing, and five more from frame 26
        // on complete the second, which makes frame 30.
        world.Run(5, 0.1);
        world.Clock.TimeScale = 0;
        world.Run(20, 0.1);
        Assert.Empty(log);
        world.Clock.TimeScale = 1;
        world.Run(10, 0.1);

        Assert.Equal(new[] { "scaled at frame 30" }, log);
    }

    [Fact]
    public void A_time_wait_of_nothing_still_waits_a_frame()
    {
        var (world, host, log) = Setup();
        host.StartRoutine(WaitThen(log, Wait.Seconds(0), "zero"));
        Assert.Empty(log);

        world.Step(0.001);

        Assert.Equal(new[] { "zero at frame 1" }, log);
    }

    private static IEnumerator Repeat(List<string> log, IWait wait, int times)
    {
        for (var i = 0; i < times; i++)
        {
            yield return wait;
            log.Add($"tick at frame {Engine.Timing.Time.FrameCount}");
        }
    }

    /// <summary>
    /// The same wait object is yielded three times and must begin counting afresh at each yield; if
    /// it kept its elapsed time, the later ticks would not be three frames apart.
    /// </summary>
    [Fact]
    public void One_kept_wait_object_waits_again_each_time_it_is_yielded()
    {
        var (world, host, log) = Setup();
        host.StartRoutine(Repeat(log, Wait.Seconds(0.3), 3));

        world.Run(10, 0.1);

        Assert.Equal(new[] { "tick at frame 3", "tick at frame 6", "tick at frame 9" }, log);
    }

    [Fact]
    public void Wait_Until_and_Wait_While_are_asked_once_a_frame_and_go_on_at_once_when_already_over()
    {
        var (world, host, log) = Setup();
        var open = false;
        host.StartRoutine(WaitThen(log, Wait.Until(() => open), "until"));
        host.StartRoutine(WaitThen(log, Wait.While(() => !open), "while"));
        host.StartRoutine(WaitThen(log, Wait.Until(() => true), "already"));
        // A condition that already holds costs no frame, unlike a time wait of zero.
        Assert.Equal(new[] { "already at frame 0" }, log);

        world.Run(3);
        open = true;
        // The conditions change between frames 3 and 4, so both waits see it in frame 4 and go on
        // in the order they were started.
        world.Step(0.001);

        Assert.Equal(new[] { "already at frame 0", "until at frame 4", "while at frame 4" }, log);
    }

    private static IEnumerator Outer(List<string> log)
    {
        log.Add("outer begins");
        yield return Inner(log);
        log.Add($"outer resumes at frame {Engine.Timing.Time.FrameCount}");
    }

    private static IEnumerator Inner(List<string> log)
    {
        log.Add("inner begins");
        yield return null;
        log.Add($"inner ends at frame {Engine.Timing.Time.FrameCount}");
    }

    /// <summary>
    /// Inner's first step runs within the same StartRoutine call as Outer's, and when Inner ends in
    /// frame 1 Outer goes on without losing a frame.
    /// </summary>
    [Fact]
    public void A_nested_enumerator_runs_to_its_end_before_the_outer_one_goes_on_in_the_same_frame()
    {
        var (world, host, log) = Setup();
        host.StartRoutine(Outer(log));

        world.Run(2);

        Assert.Equal(new[] { "outer begins", "inner begins", "inner ends at frame 1", "outer resumes at frame 1" }, log);
    }

    /// <summary>
    /// Takes a function instead of an enumerator, so that the child is created and started inside
    /// the parent's own first step.
    /// </summary>
    private static IEnumerator WaitForRoutine(List<string> log, Behaviour host, Func<IEnumerator> child)
    {
        var running = host.StartRoutine(child());
        yield return running;
        log.Add($"parent resumes at frame {Engine.Timing.Time.FrameCount}");
    }

    [Fact]
    public void Yielding_a_routine_waits_for_it_and_goes_on_in_the_frame_it_ends()
    {
        var (world, host, log) = Setup();
        host.StartRoutine(WaitForRoutine(log, host, () => Frames(log, 2)));

        // The child logs in frames 0 and 1 and ends in frame 2, where the parent resumes as well.
        world.Run(4);

        Assert.Equal(new[] { "frame 0", "frame 1", "end", "parent resumes at frame 2" }, log);
    }

    [Fact]
    public void Yielding_a_routine_that_has_already_ended_goes_on_at_once()
    {
        var (world, host, log) = Setup();
        // Frames with a count of 0 ends inside its own StartRoutine call, so the parent yields a
        // finished routine and no world step is needed.
        host.StartRoutine(WaitForRoutine(log, host, () => Frames(log, 0)));

        Assert.Equal(new[] { "end", "parent resumes at frame 0" }, log);
        Assert.Equal(0, world.Routines.Count);
    }

    [Fact]
    public void A_routine_waiting_for_one_that_is_stopped_goes_on()
    {
        var (world, host, log) = Setup();
        Routine? child = null;
        host.StartRoutine(Parent());
        world.Step(0.001);
        // child is set by now, because Parent ran up to its yield inside StartRoutine. Stopping it
        // between frames lets the parent go on in the next one, frame 2.
        host.StopRoutine(child);
        world.Step(0.001);

        Assert.Equal(new[] { "parent resumes at frame 2" }, log);

        IEnumerator Parent()
        {
            child = host.StartRoutine(Frames(new List<string>(), 100));
            yield return child;
            log.Add($"parent resumes at frame {Engine.Timing.Time.FrameCount}");
        }
    }

    private static IEnumerator WithCleanup(List<string> log)
    {
        // A finally block in an iterator runs on disposal only once the try has been entered.
        // StartRoutine sees to that by running to the first yield.
        try
        {
            while (true)
                yield return null;
        }
        finally
        {
            log.Add("cleaned up");
        }
    }

    [Fact]
    public void StopRoutine_ends_it_and_lets_its_finally_blocks_run()
    {
        var (world, host, log) = Setup();
        var routine = host.StartRoutine(WithCleanup(log));
        world.Run(2);

        host.StopRoutine(routine);
        world.Run(2);

        Assert.False(routine.IsRunning);
        Assert.Equal(new[] { "cleaned up" }, log);
        Assert.Equal(0, world.Routines.Count);
    }

    [Fact]
    public void A_routine_can_stop_itself_and_stopping_a_host_stops_every_one_of_its_routines()
    {
        var (world, host, log) = Setup();
        // Declared apart from its assignment because StopsItself captures it.
        Routine? self = null;
        self = host.StartRoutine(StopsItself());
        var other = host.StartRoutine(WithCleanup(log));
        var another = host.StartRoutine(Frames(new List<string>(), 100));
        world.Step(0.001);
        world.Routines.StopAll(host);

        Assert.False(self.IsRunning);
        Assert.False(other.IsRunning);
        Assert.False(another.IsRunning);
        Assert.Equal(new[] { "stopping", "cleaned up" }, log);

        IEnumerator StopsItself()
        {
            // Puts the stop off to the next frame; during the first step StartRoutine has not
            // returned yet and self is still null.
            yield return null;
            log.Add("stopping");
            host.StopRoutine(self);
            // Stopping does not cut the iterator off in mid-step: it runs on to this yield and is
            // not resumed after it.
            yield return null;
            log.Add("still running");
        }
    }

    [Fact]
    public void A_routine_cannot_start_on_an_inactive_object()
    {
        var (world, host, log) = Setup();
        host.Owner.SetActive(false);

        // The caller still gets a Routine object, one that is not running. The iterator is not
        // advanced even once, or "frame 0" would be in the log.
        var routine = host.StartRoutine(Frames(log, 3));
        world.Run(2);

        Assert.False(routine.IsRunning);
        Assert.Empty(log);
        Assert.Single(Logged.Warnings);
    }

    private static IEnumerator YieldsOddThings(List<string> log)
    {
        // A boxed number and a string stand for arbitrary values. A string is IEnumerable but not
        // IEnumerator, so it does not count as a nested routine.
        yield return 0;
        log.Add($"after 0 at frame {Engine.Timing.Time.FrameCount}");
        yield return "text";
        log.Add($"after text at frame {Engine.Timing.Time.FrameCount}");
    }

    [Fact]
    public void Any_other_yielded_value_waits_one_frame()
    {
        var (world, host, log) = Setup();
        host.StartRoutine(YieldsOddThings(log));

        world.Run(3);

        Assert.Equal(new[] { "after 0 at frame 1", "after text at frame 2" }, log);
    }
}
