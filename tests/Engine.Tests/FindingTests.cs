/*
 * Describes which objects and components the searches return, and in which order. World-wide
 * searches skip what is inactive in the hierarchy unless includeInactive is passed, while
 * templates and destroyed objects stay hidden even then. Searches that start from an object walk
 * its children or parents by the same rule. Most tests build a small hierarchy and compare by
 * reference, so an equal-looking object elsewhere does not pass.
 */
using Engine.Scenes;

namespace Engine.Tests;

public class FindingTests : WorldTest
{
    private sealed class Marker : Behaviour;

    private interface ISpecial;

    private sealed class Special : Behaviour, ISpecial;

    [Fact]
    public void FindAll_sees_active_objects_of_the_scene_and_the_kept_alive_ones_unless_asked_for_inactive_too()
    {
        var world = NewWorld();
        var active = new SceneObject("active").Add(new Marker());
        // Enabled plays no part in the filter: a disabled component on an active object is found
        // by both calls below.
        var disabled = new SceneObject("disabled component").Add(new Marker { Enabled = false });
        var inactive = new SceneObject("inactive");
        inactive.SetActive(false);
        // This object's own flag is on; it counts as inactive because of its parent.
        var underInactive = new SceneObject("under inactive", inactive.Transform).Add(new Marker());
        var kept = new SceneObject("kept");
        var keptMarker = kept.Add(new Marker());
        world.KeepAlive(kept);

        // Order matters in this comparison: scene objects come in scene order and the kept-alive
        // one last.
        Assert.Equal(new[] { active, disabled, keptMarker }, world.FindAll<Marker>());
        Assert.Equal(new[] { active, disabled, underInactive, keptMarker }, world.FindAll<Marker>(includeInactive: true));
    }

    [Fact]
    public void FindAll_and_FindFirst_match_interfaces_and_base_types()
    {
        var world = NewWorld();
        new SceneObject("plain").Add(new Plain());
        var special = new SceneObject("special").Add(new Special());

        Assert.Same(special, world.FindFirst<ISpecial>());
        // Plain and Special both derive from Behaviour, so a search by base type returns the two
        // together.
        Assert.Equal(2, world.FindAll<Behaviour>().Count);
    }

    [Fact]
    public void FindFirst_skips_inactive_objects_unless_asked()
    {
        var world = NewWorld();
        var hidden = new SceneObject("hidden");
        var marker = hidden.Add(new Marker());
        hidden.SetActive(false);

        Assert.Null(world.FindFirst<Marker>());
        Assert.Same(marker, world.FindFirst<Marker>(includeInactive: true));
    }

    [Fact]
    public void FindByName_finds_nested_active_objects_in_scene_order()
    {
        var world = NewWorld();
        var root = new SceneObject("root");
        // The nested target sits two levels down, below the first root. The search goes through
        // that whole branch before it turns to the next root, so the deep one wins over the later
        // target at top level.
        var deep = new SceneObject("target", new SceneObject("middle", root.Transform).Transform);
        new SceneObject("target");

        Assert.Same(deep, world.FindByName("target"));
        Assert.Null(world.FindByName("nobody"));
    }

    [Fact]
    public void FindByName_skips_inactive_objects_unless_asked()
    {
        var world = NewWorld();
        var hidden = new SceneObject("hidden");
        hidden.SetActive(false);

        Assert.Null(world.FindByName("hidden"));
        Assert.Same(hidden, world.FindByName("hidden", includeInactive: true));
    }

    [Fact]
    public void Templates_and_destroyed_objects_are_never_found()
    {
        var world = NewWorld();
        SceneObject.Template("template", t => t.Add(new Marker()));
        var gone = new SceneObject("gone");
        gone.Add(new Marker());
        world.DestroyNow(gone);

        // includeInactive is passed on purpose: these objects must stay hidden for being a
        // template or destroyed, not just for being inactive.
        Assert.Empty(world.FindAll<Marker>(includeInactive: true));
        Assert.Null(world.FindByName("template", includeInactive: true));
        Assert.Null(world.FindByName("gone", includeInactive: true));
    }

    [Fact]
    public void Children_are_found_by_path_and_components_in_children_and_parents()
    {
        NewWorld();
        var body = new SceneObject("Body");
        var head = new SceneObject("Head", body.Transform);
        var marker = new SceneObject("Eye", head.Transform).Add(new Marker());

        // The path starts with the children of the object it is called on, so Body itself is not
        // named in it.
        Assert.Same(marker.Owner, body.Find("Head/Eye"));
        Assert.Null(body.Find("Head/Ear"));
        Assert.Same(marker, body.GetInChildren<Marker>());
        // The search upwards begins with the object itself: the marker found here sits on the very
        // object that is asked.
        Assert.Same(marker, marker.Owner.GetInParent<Marker>());
        Assert.Single(body.GetAllInChildren<Marker>());
        // Switching off the middle object is enough to hide the marker on Eye below it.
        head.SetActive(false);
        Assert.Null(body.GetInChildren<Marker>());
        Assert.Same(marker, body.GetInChildren<Marker>(includeInactive: true));
    }
}
