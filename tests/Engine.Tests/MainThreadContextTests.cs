/*
 * Checks that code after an await, and work posted from other threads, runs on the main thread
 * while the world is stepping. Tests start work that ends elsewhere, then keep stepping through
 * StepUntil until a continuation has left its mark. The static flag _insideStep is raised only
 * around World.Step, and continuations read it to tell where they ran.
 */
using Engine.Scenes;

namespace Engine.Tests;

public class MainThreadContextTests : WorldTest
{
    private sealed class Resumption
    {
        /// <summary>
        /// Stays -1 until the continuation has run, and the wait below ends when it changes.
        /// </summary>
        public int Thread = -1;
        public bool InsideStep;
        public int Frame = -1;
        public bool OnMainContext;
    }

    /// <summary>Set while <see cref="StepUntil"/> is inside a step, so continuations can say where they ran.</summary>
    private static bool _insideStep;

    /// <summary>Steps until the continuation has run, as a host would, with no more than a few seconds' patience.</summary>
    private static void StepUntil(World world, Func<bool> done)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!done() && DateTime.UtcNow < deadline)
        {
            _insideStep = true;
            world.Step(0.001);
            _insideStep = false;
            // Gives the timer or pool thread time to finish between steps.
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// Being async void, it returns to the calling update at the first await. The rest is sent to
    /// the synchronization context that was current then, so it must be called within a frame.
    /// </summary>
    private async void AwaitThenRecord(Func<Task> work, Resumption into, World world)
    {
        await work();
        into.Thread = Environment.CurrentManagedThreadId;
        into.InsideStep = _insideStep;
        into.Frame = world.Clock.FrameCount;
        into.OnMainContext = SynchronizationContext.Current == world.MainThread;
    }

    [Theory]
    [InlineData("delay")]
    [InlineData("run")]
    public void An_awaited_continuation_started_in_a_frame_resumes_on_the_main_thread_inside_a_later_step(string kind)
    {
        var world = NewWorld();
        var mainThread = Environment.CurrentManagedThreadId;
        var resumed = new Resumption();
        var started = false;
        // Neither task completes on the main thread: one ends on a timer, the other on a pool
        // thread.
        Func<Task> work = kind == "delay" ? () => Task.Delay(20) : () => Task.Run(() => Thread.Sleep(20));
        new SceneObject("o").Add(new Hooks
        {
            Update = _ =>
            {
                if (started)
                    return;
                started = true;
                AwaitThenRecord(work, resumed, world);
            },
        });

        StepUntil(world, () => resumed.Thread != -1);

        Assert.Equal(mainThread, resumed.Thread);
        Assert.True(resumed.InsideStep);
        // The await began in frame 1, so a higher count means a later step.
        Assert.True(resumed.Frame > 1);
        Assert.True(resumed.OnMainContext);
    }

    [Fact]
    public void Work_posted_from_another_thread_waits_for_a_step_and_work_posted_while_draining_waits_for_the_next()
    {
        var world = NewWorld();
        var ran = new List<string>();
        var thread = new Thread(() => world.MainThread.Post(_ =>
        {
            ran.Add("posted");
            world.MainThread.Post(_ => ran.Add("posted again"), null);
        }, null));
        thread.Start();
        // After the join the post has surely been made, so an empty list means it is waiting, not
        // late.
        thread.Join();
        Assert.Empty(ran);
        Assert.Equal(1, world.MainThread.Pending);

        // The second post is made while this step drains the queue, and must stay there until the
        // next one.
        world.Step(0.001);
        Assert.Equal(new[] { "posted" }, ran);
        world.Step(0.001);

        Assert.Equal(new[] { "posted", "posted again" }, ran);
    }

    [Fact]
    public void A_step_leaves_the_callers_own_context_in_place()
    {
        var world = NewWorld();
        var before = SynchronizationContext.Current;

        world.Step(0.001);

        // A step puts its own context in place for callbacks, so it has to restore the former one.
        Assert.Same(before, SynchronizationContext.Current);
    }

    private sealed class AsyncCreate(List<string> log) : Behaviour
    {
        protected override async void OnCreate()
        {
            log.Add("create begins");
            await Task.Delay(10);
            log.Add($"create resumes on the main context: {SynchronizationContext.Current == World.Current?.MainThread}");
        }
    }

    [Fact]
    public void An_async_create_during_a_scene_load_resumes_in_a_later_step()
    {
        var log = new List<string>();
        var world = NewWorld(new SceneDefinition("Level", _ => new SceneObject("o").Add(new AsyncCreate(log))));

        // The await begins during the load, outside any step, so the main context must be current
        // there too.
        world.LoadScene("Level");
        Assert.Equal(new[] { "create begins" }, log);
        StepUntil(world, () => log.Count > 1);

        Assert.Equal(new[] { "create begins", "create resumes on the main context: True" }, log);
    }
}
