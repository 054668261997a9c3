/*
 * Fixes the order in which behaviours are created, enabled, started, updated, disabled and
 * destroyed. Recorders append a line such as "r.start" to a shared list for each callback, and
 * Hooks run a lambda inside one, so a test can change the scene in the middle of a frame. Create
 * and enable come at once when an active object gets a behaviour, while start and the updates wait
 * for a step. Lists are often cleared halfway, so an expected list covers only what happened since
 * the last clear.
 */
using Engine.Scenes;

namespace Engine.Tests;

public class LifecycleTests : WorldTest
{
    private sealed class Boot(List<string> calls) : Behaviour
    {
        protected override void OnCreate() => calls.Add("boot.create");
    }

    [Fact]
    public void A_scene_wakes_its_bootstrap_first_then_starts_everything_before_the_load_is_done()
    {
        var calls = new List<string>();
        // The builder adds "a" before "boot", so boot.create can only come first because
        // typeof(Boot) is named as the bootstrap.
        var world = NewWorld(new SceneDefinition("Level", _ =>
        {
            new SceneObject("a").Add(new Recorder(calls, "a"));
            new SceneObject("boot").Add(new Boot(calls));
        }, typeof(Boot)));

        world.LoadScene("Level");

        // No step has run yet, so a.start comes from the load itself.
        Assert.Equal(new[] { "boot.create", "a.create", "a.enable", "a.start" }, calls);
        calls.Clear();
        // A step of 0.02 seconds holds exactly one physics step, hence one a.fixed.
        world.Step(0.02);
        Assert.Equal(new[] { "a.fixed", "a.update", "a.late" }, calls);
        calls.Clear();

        world.Shutdown();
        Assert.Equal(new[] { "a.disable", "a.destroy" }, calls);
    }

    [Fact]
    public void A_disabled_component_is_created_but_not_enabled_started_or_updated()
    {
        var calls = new List<string>();
        var world = NewWorld();
        // Enabled is cleared before the behaviour is added, so at no time is it active and
        // enabled.
        var recorder = new Recorder(calls, "r") { Enabled = false };

        new SceneObject("o").Add(recorder);
        world.Run(2);

        Assert.Equal(new[] { "r.create" }, calls);
        Assert.False(recorder.IsActiveAndEnabled);
    }

    [Fact]
    public void Enabling_later_enables_at_once_and_starts_and_updates_from_the_next_frame_without_creating_again()
    {
        var calls = new List<string>();
        var world = NewWorld();
        var recorder = new SceneObject("o").Add(new Recorder(calls, "r") { Enabled = false });
        world.Step(0.001);
        // Drops r.create, so a second creation would show in the lists below.
        calls.Clear();

        recorder.Enabled = true;
        Assert.Equal(new[] { "r.enable" }, calls);
        world.Step(0.001);

        // r.enable is left over from the setter above. A step of 0.001 seconds is too short for a
        // physics step, so r.fixed is missing.
        Assert.Equal(new[] { "r.enable", "r.start", "r.update", "r.late" }, calls);
    }

    [Fact]
    public void Start_runs_once_however_often_the_behaviour_is_disabled_and_enabled()
    {
        var calls = new List<string>();
        var world = NewWorld();
        var recorder = new SceneObject("o").Add(new Recorder(calls, "r"));
        for (var i = 0; i < 3; i++)
        {
            world.Step(0.01);
            recorder.Enabled = false;
            world.Step(0.01);
            recorder.Enabled = true;
        }
        // Gives a wrongly repeated start one more frame to show itself. Enables add up to one from
        // Add and three from the loop, which makes 4 against 3 disables.
        world.Step(0.01);

        Assert.Single(calls, c => c == "r.create");
        Assert.Single(calls, c => c == "r.start");
        Assert.Equal(4, calls.Count(c => c == "r.enable"));
        Assert.Equal(3, calls.Count(c => c == "r.disable"));
    }

    [Fact]
    public void A_component_added_to_a_live_object_wakes_at_once()
    {
        var calls = new List<string>();
        NewWorld();
        var obj = new SceneObject("o");

        // No step follows, so both callbacks must come from within Add.
        obj.Add(new Recorder(calls, "r"));

        Assert.Equal(new[] { "r.create", "r.enable" }, calls);
    }

    [Fact]
    public void A_behaviour_added_during_a_frame_starts_and_updates_in_the_next_frame()
    {
        var calls = new List<string>();
        var world = NewWorld();
        var added = false;
        new SceneObject("spawner").Add(new Hooks
        {
            Update = h =>
            {
                // Without this guard the second step would spawn another recorder and put a
                // further create and enable into the list.
                if (added)
                    return;
                added = true;
                new SceneObject("late").Add(new Recorder(calls, "n"));
            },
        });

        world.Step(0.001);
        Assert.Equal(new[] { "n.create", "n.enable" }, calls);
        calls.Clear();

        world.Step(0.001);
        Assert.Equal(new[] { "n.start", "n.update", "n.late" }, calls);
    }

    [Fact]
    public void A_behaviour_made_by_a_start_callback_in_a_frame_starts_and_updates_in_the_next_frame()
    {
        var calls = new List<string>();
        var world = NewWorld();
        // The new behaviour appears while starts are being run, and that same pass must not pick
        // it up.
        new SceneObject("maker").Add(new Hooks { Start = _ => new SceneObject("made").Add(new Recorder(calls, "made")) });

        world.Step(0.001);
        Assert.Equal(new[] { "made.create", "made.enable" }, calls);
        calls.Clear();
        world.Step(0.001);

        Assert.Equal(new[] { "made.start", "made.update", "made.late" }, calls);
    }

    [Fact]
    public void A_behaviour_enabled_during_an_update_gets_no_late_update_in_that_frame()
    {
        var calls = new List<string>();
        var world = NewWorld();
        var target = new SceneObject("t").Add(new Recorder(calls, "t") { Enabled = false });
        new SceneObject("s").Add(new Hooks { Update = _ => target.Enabled = true });
        // The switch happens inside the update of "s", so "t" is enabled at once but gets neither
        // start nor late update in this step.
        world.Step(0.01);

        Assert.Equal(new[] { "t.create", "t.enable" }, calls);
    }

    [Fact]
    public void A_behaviour_switched_off_and_on_within_a_frame_is_updated_once_a_frame()
    {
        var world = NewWorld();
        var updates = 0;
        var target = new SceneObject("t").Add(new Hooks { Update = _ => updates++ });
        world.Step(0.01);
        // Forgets the update of the first step, so that only the three frames below count.
        updates = 0;

        // Two off-and-on rounds, one on the behaviour and one on its object, leave it active. If
        // each return listed it anew, three frames would give more than 3 updates.
        target.Enabled = false;
        target.Enabled = true;
        target.Owner.SetActive(false);
        target.Owner.SetActive(true);
        world.Run(3);

        Assert.Equal(3, updates);
    }

    [Fact]
    public void Deactivating_a_parent_disables_its_children_and_activating_it_enables_them_again()
    {
        var calls = new List<string>();
        var world = NewWorld();
        var parent = new SceneObject("p");
        var child = new SceneObject("c", parent.Transform);
        var grandchild = new SceneObject("g", child.Transform);
        child.Add(new Recorder(calls, "c"));
        grandchild.Add(new Recorder(calls, "g"));
        world.Step(0.01);
        calls.Clear();

        parent.SetActive(false);
        // Children are told from the top down, so "c" comes before "g".
        Assert.Equal(new[] { "c.disable", "g.disable" }, calls);
        Assert.False(grandchild.ActiveInHierarchy);
        // Only the parent was switched; the grandchild keeps its own flag, which is why it comes
        // back by itself later.
        Assert.True(grandchild.ActiveSelf);
        calls.Clear();
        world.Step(0.01);
        Assert.Empty(calls);

        parent.SetActive(true);
        Assert.Equal(new[] { "c.enable", "g.enable" }, calls);
    }

    [Fact]
    public void A_behaviour_under_an_inactive_parent_is_created_only_when_the_parent_becomes_active()
    {
        var calls = new List<string>();
        var world = NewWorld();
        var parent = new SceneObject("p");
        parent.SetActive(false);
        // Adding under an inactive parent holds back even create, not just enable.
        new SceneObject("c", parent.Transform).Add(new Recorder(calls, "c"));
        world.Step(0.01);
        Assert.Empty(calls);

        parent.SetActive(true);

        Assert.Equal(new[] { "c.create", "c.enable" }, calls);
    }

    [Fact]
    public void Activating_a_child_under_an_inactive_parent_wakes_nothing()
    {
        var calls = new List<string>();
        NewWorld();
        var parent = new SceneObject("p");
        var child = new SceneObject("c", parent.Transform);
        child.SetActive(false);
        child.Add(new Recorder(calls, "c"));
        parent.SetActive(false);

        // The child's own flag turns on, but its parent is still off, so it is not active in the
        // hierarchy. The list was not cleared, so it also proves that Add called nothing.
        child.SetActive(true);

        Assert.Empty(calls);
    }

    [Fact]
    public void Moving_an_object_under_an_inactive_parent_disables_it()
    {
        var calls = new List<string>();
        NewWorld();
        var inactive = new SceneObject("p");
        inactive.SetActive(false);
        var obj = new SceneObject("o");
        obj.Add(new Recorder(calls, "o"));
        calls.Clear();

        // The object's own flag is untouched; the new parent alone makes it inactive, and the
        // disable comes during the move.
        obj.Transform.SetParent(inactive.Transform);

        Assert.Equal(new[] { "o.disable" }, calls);
    }

    [Fact]
    public void A_behaviour_that_deactivates_its_object_in_create_is_not_enabled()
    {
        var calls = new List<string>();
        var world = NewWorld();
        // Create runs first and switches the object off, so whether to enable must be decided
        // after create has returned.
        new SceneObject("o").Add(new Hooks
        {
            Create = h => h.Owner.SetActive(false),
            Enable = _ => calls.Add("enable"),
        });
        world.Step(0.01);

        Assert.Empty(calls);
    }

    [Fact]
    public void Frame_callbacks_come_in_order_fixed_update_late_with_one_physics_step_per_0_02_seconds()
    {
        var calls = new List<string>();
        var world = NewWorld();
        new SceneObject("o").Add(new Recorder(calls, "r"));
        calls.Clear();

        // 0.05 seconds hold two whole steps of 0.02; the remaining 0.01 is too short for a third.
        // Start comes before the first of them.
        world.Step(0.05);

        Assert.Equal(new[] { "r.start", "r.fixed", "r.fixed", "r.update", "r.late" }, calls);
    }

    [Fact]
    public void An_application_pause_reaches_each_enabled_behaviour_once_per_change()
    {
        var world = NewWorld();
        var seen = new List<bool>();
        var disabledSeen = 0;
        new SceneObject("a").Add(new Hooks { Pause = (_, p) => seen.Add(p) });
        new SceneObject("b").Add(new Hooks { Pause = (_, _) => disabledSeen++ }).Enabled = false;

        world.SetApplicationPaused(true);
        // The state is already true, so this call is no change and reaches nobody.
        world.SetApplicationPaused(true);
        world.SetApplicationPaused(false);

        Assert.Equal(new[] { true, false }, seen);
        Assert.Equal(0, disabledSeen);
        Assert.False(world.IsApplicationPaused);
    }

    [Fact]
    public void A_component_cannot_be_added_to_two_objects()
    {
        NewWorld();
        var component = new Plain();
        new SceneObject("a").Add(component);

        // The component belongs to "a" already, and a second owner is refused with an exception.
        Assert.Throws<InvalidOperationException>(() => new SceneObject("b").Add(component));
    }
}
