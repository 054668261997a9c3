/*
 * Checks when objects, components and routines end and which callbacks they get on the way.
 * Destroy queues its target for the destruction stage at the end of a frame, while DestroyNow
 * finishes before it returns. Recorder writes callback names into a shared list, so the tests can
 * compare exact order; Hooks runs code inside a callback. The list is cleared after set-up where
 * only the calls of the destruction itself matter.
 */
using System.Collections;
using Engine.Scenes;

namespace Engine.Tests;

public class DestructionTests : WorldTest
{
    /// <summary>
    /// The victim is destroyed from another object's Update, yet still gets its late update in that
    /// frame before disable and destroy.
    /// </summary>
    [Fact]
    public void Destroy_waits_for_the_frames_destruction_stage()
    {
        var calls = new List<string>();
        var world = NewWorld();
        var victim = new SceneObject("v");
        victim.Add(new Recorder(calls, "v"));
        var armed = false;
        new SceneObject("k").Add(new Hooks
        {
            Update = _ =>
            {
                if (armed)
                    world.Destroy(victim);
            },
        });
        // Lets the first frame pass unarmed, so the victim's start-up callbacks are over and can
        // be cleared from the list.
        world.Step(0.001);
        calls.Clear();

        armed = true;
        world.Step(0.001);

        Assert.Equal(new[] { "v.update", "v.late", "v.disable", "v.destroy" }, calls);
        Assert.True(victim.IsDestroyed);
    }

    /// <summary>
    /// Between frames Destroy only queues: the object stays findable by name until the next step
    /// reaches the destruction stage.
    /// </summary>
    [Fact]
    public void Destroy_outside_a_frame_happens_in_the_next_frame()
    {
        var world = NewWorld();
        var victim = new SceneObject("v");

        world.Destroy(victim);
        Assert.False(victim.IsDestroyed);
        Assert.Same(victim, world.FindByName("v"));
        world.Step(0.001);

        Assert.True(victim.IsDestroyed);
        Assert.Null(world.FindByName("v"));
    }

    /// <summary>
    /// The whole tree is disabled, parent first, before the first destroy callback. A destroy
    /// callback can therefore count on every part of the tree being disabled already.
    /// </summary>
    [Fact]
    public void DestroyNow_runs_every_disable_then_every_destroy_before_returning()
    {
        var calls = new List<string>();
        var world = NewWorld();
        var root = new SceneObject("root");
        root.Add(new Recorder(calls, "root"));
        new SceneObject("child", root.Transform).Add(new Recorder(calls, "child"));
        calls.Clear();

        world.DestroyNow(root);

        Assert.Equal(new[] { "root.disable", "child.disable", "root.destroy", "child.destroy" }, calls);
    }

    [Fact]
    public void A_destroyed_object_its_children_and_their_components_all_report_it()
    {
        var world = NewWorld();
        var root = new SceneObject("root");
        var own = root.Add(new Plain());
        var child = new SceneObject("child", root.Transform);
        var childs = child.Add(new Plain());

        world.DestroyNow(root);

        Assert.True(root.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.True(own.IsDestroyed);
        Assert.True(childs.IsDestroyed);
        Assert.False(own.IsAlive());
        Assert.False(child.IsAlive());
        // IsAlive can be called on a null reference and answers false, so callers need no null
        // check of their own.
        Assert.False(((Plain?)null).IsAlive());
        Assert.True(new SceneObject("other").IsAlive());
    }

    /// <summary>
    /// The link is removed from the parent's side too; otherwise the parent would go on listing a
    /// destroyed child.
    /// </summary>
    [Fact]
    public void Destroying_a_child_takes_it_out_of_its_parent()
    {
        var world = NewWorld();
        var root = new SceneObject("root");
        var child = new SceneObject("child", root.Transform);

        world.DestroyNow(child);

        Assert.Empty(root.Transform.Children);
        Assert.False(root.IsDestroyed);
    }

    /// <summary>
    /// Destroying a component spares its object. Until the destruction stage it can still be
    /// fetched with Get and receives its update and late update.
    /// </summary>
    [Fact]
    public void A_destroyed_component_leaves_its_object_after_its_disable_and_destroy()
    {
        var calls = new List<string>();
        var world = NewWorld();
        var obj = new SceneObject("o");
        var recorder = obj.Add(new Recorder(calls, "r"));
        world.Step(0.001);
        calls.Clear();

        world.Destroy(recorder);
        Assert.Same(recorder, obj.Get<Recorder>());
        world.Step(0.001);

        Assert.Equal(new[] { "r.update", "r.late", "r.disable", "r.destroy" }, calls);
        Assert.True(recorder.IsDestroyed);
        Assert.Null(obj.Get<Recorder>());
        Assert.False(obj.IsDestroyed);
    }

    [Fact]
    public void A_behaviour_that_never_woke_gets_no_callbacks_when_destroyed()
    {
        var calls = new List<string>();
        var world = NewWorld();
        var obj = new SceneObject("o");
        // Deactivated before the component is added, so the behaviour never wakes and has no
        // set-up for a destroy callback to undo.
        obj.SetActive(false);
        obj.Add(new Recorder(calls, "r"));

        world.DestroyNow(obj);

        Assert.Empty(calls);
    }

    [Fact]
    public void A_created_but_disabled_behaviour_is_destroyed_without_a_disable()
    {
        var calls = new List<string>();
        var world = NewWorld();
        var obj = new SceneObject("o");
        // Enabled is turned off before Add, so create runs but the behaviour never becomes
        // enabled. Disable is left out because it only pairs with an earlier enable.
        obj.Add(new Recorder(calls, "r") { Enabled = false });

        world.DestroyNow(obj);

        Assert.Equal(new[] { "r.create", "r.destroy" }, calls);
    }

    /// <summary>
    /// The callbacks try to re-enter destruction from both stages and even to reactivate the object
    /// and its component. Each counter must still end at 1, also after the later Destroy and the
    /// frame that follows it.
    /// </summary>
    [Fact]
    public void Destroying_again_from_inside_the_destroy_callbacks_calls_nothing_twice()
    {
        var world = NewWorld();
        var disables = 0;
        var destroys = 0;
        var obj = new SceneObject("o");
        obj.Add(new Hooks
        {
            Disable = h =>
            {
                disables++;
                world.DestroyNow(h);
                world.DestroyNow(h.Owner);
            },
            Destroy = h =>
            {
                destroys++;
                world.DestroyNow(h.Owner);
                h.Owner.SetActive(true);
                h.Enabled = true;
            },
        });

        world.DestroyNow(obj);
        world.Destroy(obj);
        world.Step(0.001);

        Assert.Equal(1, disables);
        Assert.Equal(1, destroys);
    }

    /// <summary>
    /// The destruction stage also takes what is queued while it runs, so one step is enough for
    /// both objects.
    /// </summary>
    [Fact]
    public void What_a_destroy_callback_destroys_goes_in_the_same_stage()
    {
        var world = NewWorld();
        var second = new SceneObject("second");
        var first = new SceneObject("first");
        first.Add(new Hooks { Destroy = _ => world.Destroy(second) });

        world.Destroy(first);
        world.Step(0.001);

        Assert.True(first.IsDestroyed);
        Assert.True(second.IsDestroyed);
    }

    [Fact]
    public void Nothing_can_be_added_to_a_destroyed_object()
    {
        var world = NewWorld();
        var obj = new SceneObject("o");
        world.DestroyNow(obj);

        Assert.Throws<InvalidOperationException>(() => obj.Add(new Plain()));
    }

    /// <summary>
    /// Records 0, 1, 2 and so on, one number per resume, and never finishes by itself. A list that
    /// stops growing therefore means the routine was ended from outside.
    /// </summary>
    private static IEnumerator Forever(List<int> ticks)
    {
        for (var i = 0; ; i++)
        {
            ticks.Add(i);
            yield return null;
        }
    }

    /// <summary>
    /// Starting the routine runs it to its first yield at once, which records 0. Two frames add 1
    /// and 2, the frame of the destruction adds 3, and the last two frames add nothing.
    /// </summary>
    [Fact]
    public void Routines_end_with_their_destroyed_host()
    {
        var world = NewWorld();
        var ticks = new List<int>();
        var host = new SceneObject("h").Add(new Plain());
        var routine = host.StartRoutine(Forever(ticks));
        world.Run(2);

        // The frame in which it is destroyed still runs in full.
        world.Destroy(host.Owner);
        world.Run(3);

        Assert.Equal(new[] { 0, 1, 2, 3 }, ticks);
        Assert.False(routine.IsRunning);
        // The ended routine must also leave the world's list, not just stop being resumed.
        Assert.Equal(0, world.Routines.Count);
    }

    /// <summary>
    /// Deactivating the parent ends the routine for good: only the 0 from its start is recorded,
    /// and activating the parent again does not resume it.
    /// </summary>
    [Fact]
    public void Routines_end_when_their_hosts_object_is_deactivated_even_through_a_parent()
    {
        var world = NewWorld();
        var ticks = new List<int>();
        var parent = new SceneObject("p");
        var host = new SceneObject("h", parent.Transform).Add(new Plain());
        var routine = host.StartRoutine(Forever(ticks));

        parent.SetActive(false);
        world.Run(2);
        parent.SetActive(true);
        world.Run(2);

        Assert.False(routine.IsRunning);
        Assert.Equal(new[] { 0 }, ticks);
    }

    /// <summary>
    /// A routine depends on its object being active, not on its component being enabled, so both
    /// frames still add a number after the 0 from the start.
    /// </summary>
    [Fact]
    public void Routines_go_on_while_only_their_host_component_is_disabled()
    {
        var world = NewWorld();
        var ticks = new List<int>();
        var host = new SceneObject("h").Add(new Plain());
        var routine = host.StartRoutine(Forever(ticks));

        host.Enabled = false;
        world.Run(2);

        Assert.True(routine.IsRunning);
        Assert.Equal(new[] { 0, 1, 2 }, ticks);
    }
}
