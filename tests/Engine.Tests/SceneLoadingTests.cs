/*
 * Pins down the order of events when a world changes scenes, both at once through LoadScene and
 * over frames through LoadSceneAsync. Scenes are given to NewWorld as definitions whose build
 * callback creates the objects; Recorder and Boot write their lifecycle calls into a list that the
 * tests compare line by line. Tests clear that list after the setup load when only the next change
 * matters. Asynchronous loads advance only when the world is stepped, so handlers and flags set
 * right after the call still take effect.
 */
using Engine.Scenes;

namespace Engine.Tests;

public class SceneLoadingTests : WorldTest
{
    private sealed class Marker : Behaviour;

    /// <summary>
    /// Records create and start only, so no "boot.enable" appears in the expected list.
    /// </summary>
    private sealed class Boot(List<string> calls) : Behaviour
    {
        protected override void OnCreate() => calls.Add("boot.create");
        protected override void OnStart() => calls.Add("boot.start");
    }

    /// <summary>
    /// Compares progress values, which are products of floats, within a tolerance. The hash is
    /// constant because values that count as equal must share one.
    /// </summary>
    private static readonly IEqualityComparer<float> Close =
        EqualityComparer<float>.Create((a, b) => Math.Abs(a - b) < 1e-6f, v => 0);

    /// <summary>
    /// Makes a definition whose build step creates one object per name, each with a Recorder that
    /// logs under that name, as in "a.create".
    /// </summary>
    private static SceneDefinition Scene(string name, List<string> calls, params string[] objects) =>
        new(name, _ =>
        {
            foreach (var o in objects)
                new SceneObject(o).Add(new Recorder(calls, o));
        });

    [Fact]
    public void The_old_scene_is_destroyed_before_the_new_one_is_built()
    {
        var calls = new List<string>();
        var world = NewWorld(
            Scene("A", calls, "a"),
            new SceneDefinition("B", _ =>
            {
                calls.Add("build B");
                new SceneObject("b").Add(new Recorder(calls, "b"));
            }));
        world.LoadScene("A");
        // Drops the calls made while A was loaded, so the list starts with A's teardown.
        calls.Clear();

        world.LoadScene("B");

        Assert.Equal(new[] { "a.disable", "a.destroy", "build B", "b.create", "b.enable", "b.start" }, calls);
        Assert.Equal("B", world.ActiveScene!.Name);
        Assert.Null(world.FindByName("a"));
    }

    [Fact]
    public void From_inside_create_the_whole_new_scene_can_be_found_by_type_and_by_name()
    {
        var found = new List<string>();
        var world = NewWorld(new SceneDefinition("Level", _ =>
        {
            // This object is built first, yet its Create hook finds objects built after it: the
            // callbacks wait until the whole build step is over. World.Current is used since world
            // cannot be named inside its own initializer.
            new SceneObject("first").Add(new Hooks
            {
                Create = _ =>
                {
                    found.Add(World.Current!.FindAll<Marker>().Count.ToString());
                    found.Add(World.Current!.FindByName("last")?.Name ?? "none");
                    found.Add(World.Current!.FindFirst<Marker>()?.Owner.Name ?? "none");
                },
            });
            new SceneObject("middle").Add(new Marker());
            var last = new SceneObject("last");
            new SceneObject("deep", last.Transform).Add(new Marker());
        }));

        world.LoadScene("Level");

        // Both markers are counted, including the one on a child object, and FindFirst returns the
        // one built earlier.
        Assert.Equal(new[] { "2", "last", "middle" }, found);
    }

    [Fact]
    public void The_bootstrap_is_created_first_and_everything_starts_before_the_load_is_done()
    {
        var calls = new List<string>();
        var world = NewWorld(new SceneDefinition("Level", _ =>
        {
            new SceneObject("x").Add(new Recorder(calls, "x"));
            var holder = new SceneObject("holder");
            // Boot is built last and below another object, so only its being named as the
            // bootstrap type can put it ahead of x, in create and in start alike.
            new SceneObject("boot", holder.Transform).Add(new Boot(calls));
        }, typeof(Boot)));

        var load = world.LoadSceneAsync("Level");
        // The handler reads the load itself, to show that IsDone and Progress already have their
        // final values when it is called.
        load.Completed += l => calls.Add($"done {l.IsDone} {l.Progress}");
        world.Step(0.001);

        Assert.Equal(new[] { "boot.create", "x.create", "x.enable", "boot.start", "x.start", "done True 1" }, calls);
    }

    /// <summary>
    /// An object made during a create callback comes after the build step, yet it belongs to the
    /// new scene, and its start is not left for a later frame.
    /// </summary>
    [Fact]
    public void What_a_create_callback_adds_to_the_new_scene_wakes_at_once_and_starts_before_the_load_is_done()
    {
        var calls = new List<string>();
        var world = NewWorld(new SceneDefinition("Level", _ =>
            new SceneObject("maker").Add(new Hooks
            {
                Create = h => new SceneObject("made").Add(new Recorder(calls, "made")),
            })));

        var load = world.LoadSceneAsync("Level");
        load.Completed += _ => calls.Add("done");
        world.Step(0.001);

        Assert.Equal(new[] { "made.create", "made.enable", "made.start", "done" }, calls);
        Assert.Equal("Level", world.FindByName("made")!.Scene!.Name);
    }

    /// <summary>
    /// Each frame takes one value from Prepare and reports 0.9 of it, so 0.25 becomes 0.225. The
    /// fourth frame finds Prepare exhausted and reports 0.9, where the load stays until activation
    /// is allowed. Until then the old scene remains active and its objects stay alive.
    /// </summary>
    [Fact]
    public void An_async_load_prepares_over_frames_and_waits_at_0_9_while_activation_is_held()
    {
        var calls = new List<string>();
        var world = NewWorld(
            Scene("Old", calls, "old"),
            new SceneDefinition("New", _ => new SceneObject("new").Add(new Recorder(calls, "new")),
                Prepare: () => new[] { 0.25f, 0.5f, 0.75f }));
        world.LoadScene("Old");
        calls.Clear();

        var load = world.LoadSceneAsync("New");
        load.AllowSceneActivation = false;
        var progress = new List<float>();
        for (var i = 0; i < 6; i++)
        {
            world.Step(0.001);
            progress.Add(load.Progress);
        }

        Assert.Equal(new[] { 0.225f, 0.45f, 0.675f, 0.9f, 0.9f, 0.9f }, progress, Close);
        Assert.False(load.IsDone);
        Assert.Equal("Old", world.ActiveScene!.Name);
        Assert.NotNull(world.FindByName("old"));

        load.AllowSceneActivation = true;
        world.Step(0.001);

        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal("New", world.ActiveScene!.Name);
        Assert.Contains("old.destroy", calls);
        Assert.Contains("new.start", calls);
    }

    [Fact]
    public void An_async_load_is_not_done_before_the_next_frame_and_completes_once()
    {
        var world = NewWorld(new SceneDefinition("Level", _ => { }));
        var load = world.LoadSceneAsync("Level");
        var completions = 0;
        load.Completed += _ => completions++;

        Assert.False(load.IsDone);
        Assert.Equal(0f, load.Progress);
        // The extra frames would expose a handler that is called again after completion.
        world.Run(3);

        Assert.True(load.IsDone);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Progress_never_goes_back()
    {
        var world = NewWorld(new SceneDefinition("Level", _ => { }, Prepare: () => new[] { 0.5f, 0.2f, 0.6f }));
        var load = world.LoadSceneAsync("Level");
        load.AllowSceneActivation = false;
        var progress = new List<float>();
        for (var i = 0; i < 3; i++)
        {
            world.Step(0.001);
            progress.Add(load.Progress);
        }

        // 0.5 gives 0.45; the following 0.2 would give 0.18, so the higher value is kept until 0.6
        // gives 0.54.
        Assert.Equal(new[] { 0.45f, 0.45f, 0.54f }, progress, Close);
    }

    /// <summary>
    /// Fast has nothing to prepare but still waits behind Slow. Each handler notes the active
    /// scene, which also shows that Fast does not replace Slow before Slow's handler has run.
    /// </summary>
    [Fact]
    public void Async_loads_activate_in_the_order_they_were_asked_for()
    {
        var world = NewWorld(
            new SceneDefinition("Slow", _ => { }, Prepare: () => new[] { 0.1f, 0.2f, 0.3f }),
            new SceneDefinition("Fast", _ => { }));
        var order = new List<string>();
        world.LoadSceneAsync("Slow").Completed += _ => order.Add(world.ActiveScene!.Name);
        world.LoadSceneAsync("Fast").Completed += _ => order.Add(world.ActiveScene!.Name);

        world.Run(8);

        Assert.Equal(new[] { "Slow", "Fast" }, order);
        Assert.Equal("Fast", world.ActiveScene!.Name);
    }

    [Fact]
    public void A_failing_completion_handler_is_logged()
    {
        var world = NewWorld(new SceneDefinition("Level", _ => { }));
        var load = world.LoadSceneAsync("Level");
        // The throwing handler is attached first, so the second one running proves that the
        // exception is caught per handler and does not leave Step.
        load.Completed += _ => throw new InvalidOperationException("handler broke");
        var after = false;
        load.Completed += _ => after = true;

        world.Step(0.001);

        Assert.True(load.IsDone);
        Assert.True(after);
        Assert.Contains(Logged.Exceptions, m => m.Contains("handler broke"));
    }

    [Fact]
    public void Kept_alive_objects_survive_loads_and_others_do_not()
    {
        var calls = new List<string>();
        var world = NewWorld(Scene("A", calls, "a"), Scene("B", calls, "b"));
        // Made before a scene is loaded and not kept alive, so it goes with the first LoadScene.
        var early = new SceneObject("early");
        world.LoadScene("A");
        var keeper = world.FindByName("a")!;
        var child = new SceneObject("kept child", keeper.Transform);
        // The child is kept before its parent; both must end up in the persistent scene.
        world.KeepAlive(child);
        world.KeepAlive(keeper);
        calls.Clear();

        world.LoadScene("B");
        world.LoadScene("A");

        Assert.True(early.IsDestroyed);
        Assert.False(keeper.IsDestroyed);
        Assert.False(child.IsDestroyed);
        Assert.Same(world.Persistent, keeper.Scene);
        Assert.Same(world.Persistent, child.Scene);
        // The kept recorder "a" sees nothing; the second "a" is the new scene's own.
        Assert.Equal(new[] { "b.create", "b.enable", "b.start", "b.disable", "b.destroy", "a.create", "a.enable", "a.start" }, calls);
        // One is the kept object's and one belongs to the reloaded A; b's recorder went with its
        // scene.
        Assert.Equal(2, world.FindAll<Recorder>().Count);
    }

    [Fact]
    public void A_template_cannot_be_kept_alive()
    {
        var world = NewWorld();
        var template = SceneObject.Template("t", _ => { });

        Assert.Throws<InvalidOperationException>(() => world.KeepAlive(template));
    }

    [Fact]
    public void At_shutdown_the_scene_goes_first_and_the_kept_alive_objects_last()
    {
        var calls = new List<string>();
        var world = NewWorld(Scene("A", calls, "scene"));
        // The kept object is made before the scene is loaded but torn down after it, so the order
        // at shutdown does not follow creation.
        var kept = new SceneObject("kept");
        kept.Add(new Recorder(calls, "kept"));
        world.KeepAlive(kept);
        world.LoadScene("A");
        world.Step(0.001);
        calls.Clear();

        world.Shutdown();

        Assert.Equal(new[] { "scene.disable", "scene.destroy", "kept.disable", "kept.destroy" }, calls);
        Assert.True(world.IsShutDown);
        Assert.Null(World.Current);
        Assert.Null(world.ActiveScene);
        Assert.All(Enumerable.Range(0, World.LiveSceneSlots), slot => Assert.Null(world.LiveScene(slot)));
    }

    /// <summary>
    /// The load happens inside loader's Update. B is created, enabled and started within that same
    /// step but gets neither update nor late update until the next one.
    /// </summary>
    [Fact]
    public void A_scene_can_load_another_from_a_callback_inside_a_frame()
    {
        var calls = new List<string>();
        var world = NewWorld(
            new SceneDefinition("A", _ => new SceneObject("loader").Add(new Hooks { Update = _ => World.Current!.LoadScene("B") })),
            Scene("B", calls, "b"));
        world.LoadScene("A");

        world.Step(0.001);
        Assert.Equal(new[] { "b.create", "b.enable", "b.start" }, calls);
        world.Step(0.001);

        Assert.Equal(new[] { "b.create", "b.enable", "b.start", "b.update", "b.late" }, calls);
    }

    [Fact]
    public void Loading_a_scene_that_is_not_in_the_catalog_is_refused()
    {
        var world = NewWorld();

        Assert.Throws<ArgumentException>(() => world.LoadScene("Nowhere"));
        // The name is checked in the call itself, so an asynchronous load fails here and not in a
        // later frame.
        Assert.Throws<ArgumentException>(() => world.LoadSceneAsync("Nowhere"));
    }
}
