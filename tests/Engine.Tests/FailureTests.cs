/*
 * Checks that an exception thrown by game code is logged and contained: the frame, the other
 * objects and later frames carry on. Each test plants a throwing callback in one place where the
 * engine calls out, such as a behaviour hook, routine, tween, path answer, scene build or task,
 * then steps the world and reads Logged.Exceptions. Next to it usually stands a counter or flag on
 * a healthy object, which shows that the work after the failure still ran. Tasks take a longer
 * way, since their exceptions arrive through the synchronization context or the finalizer and are
 * logged from the main thread's queue.
 */
using System.Collections;
using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Navigation;
using Engine.Scenes;
using Engine.Tests.Navigation;
using Engine.Tweening;

namespace Engine.Tests;

public class FailureTests : WorldTest
{
    [Fact]
    public void A_failing_update_is_logged_and_the_others_still_update_in_this_and_later_frames()
    {
        var world = NewWorld();
        var updates = 0;
        // The failing object is made before the healthy one, so an exception that escaped its
        // update could keep the other from being reached.
        new SceneObject("bad").Add(new Hooks { Update = _ => throw new InvalidOperationException("update broke") });
        new SceneObject("good").Add(new Hooks { Update = _ => updates++ });

        world.Run(3);

        Assert.Equal(3, updates);
        // Three frames give three entries: a behaviour that throws is not switched off and is
        // called again in the next frame.
        Assert.Equal(3, Logged.Exceptions.Count(m => m.Contains("update broke")));
    }

    [Fact]
    public void A_failing_create_is_logged_and_the_behaviour_still_enables_and_runs()
    {
        var world = NewWorld();
        var updates = 0;
        new SceneObject("o").Add(new Hooks
        {
            Create = _ => throw new InvalidOperationException("create broke"),
            Update = _ => updates++,
        });

        world.Step(0.001);

        Assert.Contains(Logged.Exceptions, m => m.Contains("create broke"));
        // One step gives one update, so the failed create neither blocks nor delays the
        // behaviour's first frame.
        Assert.Equal(1, updates);
    }

    [Fact]
    public void A_failing_destroy_is_logged_and_the_rest_of_the_hierarchy_is_still_destroyed()
    {
        var world = NewWorld();
        var root = new SceneObject("root");
        root.Add(new Hooks { Destroy = _ => throw new InvalidOperationException("destroy broke") });
        var childDestroyed = false;
        // The child hangs below the failing root, so its destroy callback runs only if the walk
        // through the hierarchy survives the exception.
        new SceneObject("child", root.Transform).Add(new Hooks { Destroy = _ => childDestroyed = true });

        world.DestroyNow(root);

        Assert.True(childDestroyed);
        Assert.True(root.IsDestroyed);
        Assert.Contains(Logged.Exceptions, m => m.Contains("destroy broke"));
    }

    /// <summary>
    /// The yield puts the throw into a later resume, made by the frame loop and not by
    /// StartRoutine.
    /// </summary>
    private static IEnumerator FailsOnSecondFrame()
    {
        yield return null;
        throw new InvalidOperationException("routine broke");
    }

    [Fact]
    public void A_failing_routine_is_logged_and_ends_and_the_frame_goes_on()
    {
        var world = NewWorld();
        var late = 0;
        var host = new SceneObject("h").Add(new Hooks { LateUpdate = _ => late++ });
        var routine = host.StartRoutine(FailsOnSecondFrame());

        world.Run(3);

        Assert.False(routine.IsRunning);
        // A single entry in three frames shows that the routine is dropped after it throws and not
        // resumed.
        Assert.Single(Logged.Exceptions, m => m.Contains("routine broke"));
        Assert.Equal(3, late);
    }

    [Fact]
    public void A_failing_wait_condition_is_logged_and_ends_its_routine()
    {
        var world = NewWorld();
        var host = new SceneObject("h").Add(new Plain());
        var asked = 0;
        // The first question answers false, so the routine really waits; the second one throws
        // while the engine is polling the condition.
        var routine = host.StartRoutine(WaitFor(() => ++asked > 1 ? throw new InvalidOperationException("condition broke") : false));

        world.Run(2);

        Assert.False(routine.IsRunning);
        Assert.Single(Logged.Exceptions, m => m.Contains("condition broke"));
    }

    private static IEnumerator WaitFor(Func<bool> condition)
    {
        yield return Routines.Wait.Until(condition);
    }

    /// <summary>
    /// Throws after an await, when OnStart has already returned to its caller. No try block around
    /// the callback could catch this, so it has to come back through the synchronization context.
    /// </summary>
    private sealed class AsyncThrower : Behaviour
    {
        protected override async void OnStart()
        {
            await Task.Yield();
            throw new InvalidOperationException("async void broke");
        }
    }

    private sealed class SyncAsyncThrower : Behaviour
    {
        // Throws before its first await: the exception still goes through the context, not up the stack.
#pragma warning disable CS1998
        protected override async void OnCreate() => throw new InvalidOperationException("early async void broke");
#pragma warning restore CS1998
    }

    [Fact]
    public void An_async_void_callback_that_throws_is_logged_and_the_frames_go_on()
    {
        var world = NewWorld();
        var updates = 0;
        new SceneObject("a").Add(new AsyncThrower());
        new SceneObject("b").Add(new SyncAsyncThrower());
        new SceneObject("c").Add(new Hooks { Update = _ => updates++ });

        world.Run(3);

        Assert.Contains(Logged.Exceptions, m => m.Contains("async void broke"));
        Assert.Contains(Logged.Exceptions, m => m.Contains("early async void broke"));
        Assert.Equal(3, updates);
    }

    /// <summary>
    /// Kept out of line so that no reference to the task lingers in the caller's stack frame, where
    /// it could keep the collector from taking it.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void LoseAFaultedTask() =>
        _ = Task.FromException(new InvalidOperationException("nobody awaited this"));

    [Fact]
    public void An_unobserved_faulted_task_is_logged_on_the_main_thread_in_a_later_frame()
    {
        var world = NewWorld();
        LoseAFaultedTask();
        // An unobserved task is reported when it is finalized: the first collection finds it
        // unreachable, and the wait lets the finalizer thread raise the event. The report thus
        // starts off the main thread and is logged by the step that follows.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        world.Step(0.001);

        Assert.Contains(Logged.Exceptions, m => m.Contains("nobody awaited this"));
    }

    [Fact]
    public void After_shutdown_a_world_no_longer_hears_of_unobserved_tasks()
    {
        var world = NewWorld();
        // Shut down before the task is lost, so a handler still attached would leave an entry in
        // the queue, and Pending would not be zero.
        world.Shutdown();
        LoseAFaultedTask();
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.Equal(0, world.MainThread.Pending);
    }

    [Fact]
    public void A_failing_tween_and_a_failing_path_answer_are_logged_and_the_frame_goes_on()
    {
        var world = NewWorld();
        var late = 0;
        var seeker = PathSeeker.Install(world, NavYard.Bake(world));
        seeker.StartPath(new Vector3(-10, 0, 0.3f), new Vector3(8, 0, -0.2f), _ => throw new InvalidOperationException("path answer broke"));
        var value = 0f;
        // The setter throws when the tween first writes its value. Both failures happen in engine
        // stages outside any behaviour, and LateUpdate must still run in all 30 frames.
        Tweens.To(() => value, _ => throw new InvalidOperationException("tween broke"), 1f, 1f);
        new SceneObject("o").Add(new Hooks { LateUpdate = _ => late++ });

        world.Run(30);

        Assert.Equal(30, late);
        Assert.Contains(Logged.Exceptions, m => m.Contains("path answer broke"));
        Assert.Contains(Logged.Exceptions, m => m.Contains("tween broke"));
    }

    [Fact]
    public void A_failing_scene_build_is_logged_and_what_was_built_still_activates()
    {
        var world = NewWorld(new SceneDefinition("Broken", _ =>
        {
            new SceneObject("built");
            throw new InvalidOperationException("build broke");
        }));

        world.LoadScene("Broken");

        // FindByName passes over inactive objects by default, so finding this one shows that it
        // was activated and not merely created.
        Assert.NotNull(world.FindByName("built"));
        Assert.Contains(Logged.Exceptions, m => m.Contains("build broke"));
    }
}
