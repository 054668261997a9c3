/*
 * Checks how the world's clock turns frame lengths into scaled time, unscaled time and fixed
 * physics steps of 0.02 s. Each test feeds frame lengths through Step or Run and reads the clock,
 * or counts callbacks from a Hooks behaviour. Time left over after the whole steps is carried to
 * the next frame, so step counts depend on the total run and not on how it was divided. The static
 * Time helpers read the current world's clock, and inside a physics step they give that step's
 * values.
 */
using CsCheck;
using Engine.Scenes;
using Engine.Timing;

namespace Engine.Tests;

public class ClockTests : WorldTest
{
    [Fact]
    public void At_time_scale_0_scaled_time_and_physics_stop_while_unscaled_time_goes_on()
    {
        var world = NewWorld();
        var steps = 0;
        new SceneObject("o").Add(new Hooks { FixedUpdate = _ => steps++ });
        world.Clock.TimeScale = 0;

        world.Run(10, 0.1);

        Assert.Equal(0, world.Clock.FrameTime);
        Assert.Equal(0f, world.Clock.FrameDelta);
        Assert.Equal(0.1f, world.Clock.UnscaledDeltaTime);
        Assert.Equal(0, steps);
        Assert.Equal(10, world.Clock.FrameCount);
    }

    /// <summary>
    /// Four frames of 0.1 s at half speed make 0.2 s of scaled time, which is 10 physics steps. The
    /// unscaled delta stays at 0.1.
    /// </summary>
    [Fact]
    public void Time_scale_stretches_scaled_time()
    {
        var world = NewWorld();
        world.Clock.TimeScale = 0.5f;

        world.Run(4, 0.1);

        Assert.Equal(0.2, world.Clock.FrameTime, 9);
        Assert.Equal(0.1f, world.Clock.UnscaledDeltaTime);
        Assert.Equal(10, world.Clock.FixedStepCount);
    }

    /// <summary>
    /// The first 0.03 s pays for one step and leaves 0.01; with the next 0.03 that makes 0.04,
    /// exactly two steps. The pattern then repeats.
    /// </summary>
    [Fact]
    public void Physics_steps_are_0_02_seconds_and_carry_the_remainder_to_later_frames()
    {
        var world = NewWorld();
        var perFrame = new List<long>();
        for (var i = 0; i < 4; i++)
        {
            var before = world.Clock.FixedStepCount;
            world.Step(0.03);
            perFrame.Add(world.Clock.FixedStepCount - before);
        }

        Assert.Equal(new long[] { 1, 2, 1, 2 }, perFrame);
        Assert.Equal(0.02f, Time.FixedDelta);
    }

    [Fact]
    public void A_long_frame_is_cut_to_0_25_seconds_so_one_frame_catches_up_at_most_12_steps()
    {
        var world = NewWorld();

        world.Step(10);

        Assert.Equal(Clock.MaximumDeltaTime, world.Clock.FrameDelta);
        Assert.Equal(12, world.Clock.FixedStepCount);
        Assert.Equal(10f, world.Clock.UnscaledDeltaTime);
        // Twelve steps use 0.24 of the 0.25 s, and the 0.01 left is half a step. The unscaled
        // delta above still reports the full 10 s.
        Assert.Equal(0.5f, world.Clock.FixedBlend, 4);
    }

    /// <summary>
    /// Such a frame adds no time but is still a frame, so the count reaches 3.
    /// </summary>
    [Fact]
    public void A_negative_or_broken_frame_length_counts_as_nothing()
    {
        var world = NewWorld();

        world.Step(-1);
        world.Step(double.NaN);
        world.Step(double.PositiveInfinity);

        Assert.Equal(0, world.Clock.FrameTime);
        Assert.Equal(0f, world.Clock.UnscaledDeltaTime);
        Assert.Equal(3, world.Clock.FrameCount);
    }

    /// <summary>
    /// The first frame reaches 0.05 s and fits the steps at 0.02 and 0.04; the second reaches 0.1 s
    /// and adds 0.06, 0.08 and 0.10. Update sees the frame's own time instead.
    /// </summary>
    [Fact]
    public void During_a_physics_step_the_time_is_that_steps_time_and_the_delta_is_the_step()
    {
        var world = NewWorld();
        var seen = new List<(double Elapsed, float Delta)>();
        var frameTimes = new List<double>();
        new SceneObject("o").Add(new Hooks
        {
            FixedUpdate = _ => seen.Add((Time.Elapsed, Time.Delta)),
            Update = _ => frameTimes.Add(Time.Elapsed),
        });

        world.Step(0.05);
        world.Step(0.05);

        // Compared exactly, so a step's time must equal its number times 0.02 to the last bit; a
        // running sum could drift. The frame times below get a small tolerance.
        Assert.Equal(new[] { 1 * 0.02, 2 * 0.02, 3 * 0.02, 4 * 0.02, 5 * 0.02 }, seen.Select(s => s.Elapsed));
        Assert.All(seen, s => Assert.Equal(0.02f, s.Delta));
        Assert.Equal(new[] { 0.05, 0.1 }, frameTimes, (a, b) => Math.Abs(a - b) < 1e-12);
        Assert.False(world.Clock.InFixedStep);
    }

    [Fact]
    public void One_hour_at_60_frames_a_second_takes_exactly_180000_physics_steps_and_five_in_every_six_frames()
    {
        var world = NewWorld();
        var steps = 0L;
        new SceneObject("o").Add(new Hooks { FixedUpdate = _ => steps++ });
        const int frames = 60 * 60 * 60;

        for (var frame = 1; frame <= frames; frame++)
        {
            world.Step(1.0 / 60);
            // Six frames are 0.1 s, which is five steps. 1.0 / 60 has no exact binary form, so a
            // rounding error that delays a step by one frame would show here, long before the
            // final total.
            if (frame % 6 == 0 && steps != frame / 6 * 5)
                Assert.Fail($"frame {frame}: {steps} steps, {frame / 6 * 5} expected");
        }

        Assert.Equal(180_000, steps);
        Assert.Equal(180_000, world.Clock.FixedStepCount);
        Assert.Equal(3600.0, world.Clock.FixedTime);
    }

    /// <summary>
    /// Lengths stop at 250 ms, the longest frame the clock does not cut, so no time is lost. Two
    /// frames of 30 ms, for example, give 30 / 20 = 1 step and then 60 / 20 = 3 in all.
    /// </summary>
    [Fact]
    public void Steps_taken_are_the_whole_steps_in_the_time_run_for_any_frame_lengths()
    {
        // Frame lengths in whole milliseconds, so the exact answer is plain integer division.
        Gen.Int[0, 250].Array[1, 400].Sample(millis =>
        {
            // Each sample needs a fresh clock, so it makes its own world and shuts it down even
            // when the check fails.
            var world = new World();
            try
            {
                long totalMillis = 0;
                foreach (var ms in millis)
                {
                    world.Step(ms / 1000.0);
                    totalMillis += ms;
                    if (world.Clock.FixedStepCount != totalMillis / 20)
                        return false;
                }
                return true;
            }
            finally
            {
                world.Shutdown();
            }
        }, iter: 300);
    }

    /// <summary>
    /// After Shutdown the helpers have no running world to read, and must answer 0 instead of
    /// throwing.
    /// </summary>
    [Fact]
    public void Without_a_world_the_time_helpers_read_an_idle_clock()
    {
        var world = NewWorld();
        world.Shutdown();

        Assert.Equal(0, Time.Elapsed);
        Assert.Equal(0, Time.FrameCount);
    }
}
