/*
 * Pins down when an engine-side component is told that it went live or dead, and how that falls in
 * order with the callbacks of behaviours. Probe and Recorder write into one shared list, so the
 * asserts compare the whole sequence of calls, not just their number. A component is live while
 * its object is active in the hierarchy and its scene has been activated.
 */
using Engine.Scenes;

namespace Engine.Tests;

public class EngineComponentLivenessTests : WorldTest
{
    /// <summary>An engine-side component that writes each liveness change it hears.</summary>
    private sealed class Probe(List<string> calls, string name) : Component
    {
        internal override void OnLiveChanged(bool live) => calls.Add(name + (live ? ".live" : ".dead"));
    }

    [Fact]
    public void A_component_hears_each_change_once_through_activation_parenting_and_destruction()
    {
        var calls = new List<string>();
        NewWorld();
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent.Transform);
        child.Add(new Probe(calls, "p"));
        Assert.Equal(["p.live"], calls);

        parent.SetActive(false);
        parent.SetActive(false);
        // The child's own flag goes off while its parent is already off, so nothing is heard. It
        // also keeps the child dead when the parent comes back on the next line.
        child.SetActive(false);
        parent.SetActive(true);
        Assert.Equal(["p.live", "p.dead"], calls);

        child.SetActive(true);
        // Moving a live child out from under an active parent leaves it live, so no call may
        // follow.
        child.Transform.SetParent(null);
        Assert.Equal(["p.live", "p.dead", "p.live"], calls);

        parent.World!.DestroyNow(child);
        Assert.Equal(["p.live", "p.dead", "p.live", "p.dead"], calls);
    }

    [Fact]
    public void A_destroyed_component_goes_dead_and_leaves_before_the_behaviours_of_its_object_are_disabled()
    {
        var calls = new List<string>();
        var world = NewWorld();
        var obj = new SceneObject("o");
        var probe = obj.Add(new Probe(calls, "p"));
        obj.Add(new Recorder(calls, "r"));
        // Destroying the probe alone leaves the recorder enabled: no r.disable appears.
        world.DestroyNow(probe);
        Assert.Equal(["p.live", "r.create", "r.enable", "p.dead"], calls);

        obj.Add(new Probe(calls, "q"));
        calls.Clear();
        world.DestroyNow(obj);
        Assert.Equal(["q.dead", "r.disable", "r.destroy"], calls);
    }

    [Fact]
    public void Components_of_a_scene_being_built_go_live_only_when_it_activates_before_its_behaviours_wake()
    {
        var calls = new List<string>();
        var world = NewWorld(new SceneDefinition("Level", _ =>
        {
            var o = new SceneObject("o");
            o.Add(new Recorder(calls, "r"));
            // Added after the recorder, yet it must go live before r.create: engine components
            // come first whatever the order of adding.
            o.Add(new Probe(calls, "p"));
            calls.Add("built");
        }));

        world.LoadScene("Level");
        Assert.Equal(["built", "p.live", "r.create", "r.enable", "r.start"], calls);

        calls.Clear();
        // Loading the scene again tears down the old objects completely before the build delegate
        // runs a second time.
        world.LoadScene("Level");
        Assert.Equal(["p.dead", "r.disable", "r.destroy", "built", "p.live", "r.create", "r.enable", "r.start"], calls);
    }
}
