/*
 * Checks how a scene object built by a recipe serves as a template, and what its copies in a world
 * take from it. SceneObject.Template runs the recipe at once on an object that stays dormant, and
 * world.Instantiate runs it again on a fresh object, then wakes the result. State therefore comes
 * from two places: components and children from the recipe, and name, layer, tag, active flag and
 * local pose from the template object itself. The tests tell the two apart by changing the
 * template after its recipe has run, or by counting the runs.
 */
using System.Numerics;
using Engine.Scenes;

namespace Engine.Tests;

public class TemplateTests : WorldTest
{
    /// <summary>
    /// Holds a value that starts from the recipe's argument and can be changed afterwards, so a
    /// copy that shared or inherited state would show it.
    /// </summary>
    private sealed class Counter(int start) : Behaviour
    {
        public int Value { get; set; } = start;
    }

    private sealed class Wheel : Behaviour;

    /// <summary>
    /// Positions that went through rotations carry rounding error, so they are compared by distance
    /// and not for equality.
    /// </summary>
    private static bool Near(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;

    /// <summary>
    /// A quaternion and its negation are the same rotation, so the dot product may be near 1 or
    /// near -1; the absolute value accepts both.
    /// </summary>
    private static bool Near(Quaternion a, Quaternion b) => Math.Abs(Quaternion.Dot(a, b)) > 1 - 1e-5f;

    [Fact]
    public void A_template_is_never_activated()
    {
        var calls = new List<string>();
        var world = NewWorld();
        // The recipe has already run when this call returns, so the recorder sits on the template
        // during the two frames that follow and would log a create or update if the template were
        // live.
        var template = SceneObject.Template("t", t => t.Add(new Recorder(calls, "t")));
        world.Run(2);

        Assert.True(template.IsTemplate);
        Assert.Null(template.Scene);
        Assert.Empty(calls);
    }

    [Fact]
    public void Instantiate_runs_the_recipe_again_for_each_copy()
    {
        var world = NewWorld();
        var builds = 0;
        var template = SceneObject.Template("car", t =>
        {
            builds++;
            t.Add(new Counter(5));
            new SceneObject("wheel", t.Transform).Add(new Wheel());
        });

        var first = world.Instantiate(template);
        // Changes the first copy before the second is made. The second still reads 5, because its
        // counter comes from a new run of the recipe and not from an earlier copy.
        first.Get<Counter>()!.Value = 99;
        var second = world.Instantiate(template);

        // One run built the template itself and each of the two Instantiate calls added one: 1 + 2
        // = 3.
        Assert.Equal(3, builds);
        Assert.Equal(5, second.Get<Counter>()!.Value);
        Assert.NotSame(first.Get<Counter>(), second.Get<Counter>());
        Assert.False(second.IsTemplate);
        Assert.Equal("car", second.Name);
        Assert.True(second.Get<Counter>()!.IsActiveAndEnabled);
        Assert.True(second.Find("wheel")!.Get<Wheel>()!.IsActiveAndEnabled);
        Assert.Equal(2, world.FindAll<Wheel>().Count);
        // The template's own wheel stays inactive even after its copies woke, which is also why
        // FindAll counts two wheels and not three.
        Assert.False(template.Find("wheel")!.Get<Wheel>()!.IsActiveAndEnabled);
    }

    [Fact]
    public void A_copy_wakes_only_once_its_whole_recipe_has_run()
    {
        var world = NewWorld();
        // Starts at -1 so that a create callback that never came can be told from one that came
        // and saw no wheels.
        var wheelsSeen = -1;
        var template = SceneObject.Template("car", t =>
        {
            // The hook is added before the wheels on purpose: if components woke as they were
            // added, it would count 0 here and not 2.
            t.Add(new Hooks { Create = h => wheelsSeen = h.Owner.GetAllInChildren<Wheel>().Count });
            new SceneObject("front", t.Transform).Add(new Wheel());
            new SceneObject("back", t.Transform).Add(new Wheel());
        });

        world.Instantiate(template);

        Assert.Equal(2, wheelsSeen);
    }

    [Fact]
    public void Under_a_parent_the_templates_local_pose_becomes_the_copys_pose_relative_to_the_parent()
    {
        var world = NewWorld();
        var template = SceneObject.Template("t", _ => { });
        // The pose is set after the empty recipe has run, so the copy can get it only from the
        // template object, not from running the recipe again.
        template.Transform.LocalPosition = new Vector3(1, 0, 0);
        template.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        template.Transform.LocalScale = new Vector3(2, 2, 2);
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);

        var copy = world.Instantiate(template, parent.Transform);

        Assert.Same(parent.Transform, copy.Transform.Parent);
        Assert.Equal(new Vector3(1, 0, 0), copy.Transform.LocalPosition);
        Assert.Equal(new Vector3(2, 2, 2), copy.Transform.LocalScale);
        Assert.True(Near(template.Transform.LocalRotation, copy.Transform.LocalRotation));
        // A quarter turn about y takes local +x to world -z.
        Assert.True(Near(new Vector3(10, 0, -1), copy.Transform.Position), copy.Transform.Position.ToString());
        // No scene is passed to Instantiate; the copy is expected in the scene of its parent.
        Assert.Same(parent.Scene, copy.Scene);
    }

    [Fact]
    public void A_given_position_and_rotation_are_the_copys_world_pose_even_under_a_parent()
    {
        var world = NewWorld();
        // The recipe sets a local position of its own, which the position given to Instantiate
        // must override.
        var template = SceneObject.Template("t", t => t.Transform.LocalPosition = new Vector3(5, 5, 5));
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(0, 3, 0);
        // With the parent both moved and turned, a pose taken as local by mistake would land well
        // away from (1, 2, 3), so the nested case fails if the conversion to local space is
        // skipped.
        parent.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.7f);
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1.1f);

        var loose = world.Instantiate(template, position: new Vector3(1, 2, 3), rotation: rotation);
        var nested = world.Instantiate(template, parent.Transform, new Vector3(1, 2, 3), rotation);

        Assert.True(Near(new Vector3(1, 2, 3), loose.Transform.Position));
        Assert.True(Near(rotation, loose.Transform.Rotation));
        Assert.True(Near(new Vector3(1, 2, 3), nested.Transform.Position));
        Assert.True(Near(rotation, nested.Transform.Rotation));
    }

    [Fact]
    public void A_copy_takes_the_templates_name_layer_tag_and_active_flag()
    {
        var world = NewWorld();
        var template = SceneObject.Template("t", _ => { });
        template.Layer = 5;
        template.Tag = Tags.Player;
        // Only the copy's own flag is checked, through ActiveSelf, so an inactive template must
        // yield a copy that starts inactive too.
        template.SetActive(false);

        var copy = world.Instantiate(template);

        Assert.Equal(5, copy.Layer);
        Assert.True(copy.HasTag(Tags.Player));
        Assert.False(copy.ActiveSelf);
    }

    [Fact]
    public void Instantiating_a_component_returns_the_copys_matching_component()
    {
        var world = NewWorld();
        Wheel? second = null;
        SceneObject.Template("car", t =>
        {
            t.Add(new Wheel());
            var w = t.Add(new Wheel());
            // The recipe runs again for the copy, but ??= keeps the wheel from the first run, the
            // template's own. With a plain assignment the variable would end up holding the copy's
            // wheel.
            second ??= w;
        });

        var copied = world.Instantiate(second!);

        Assert.NotSame(second, copied);
        // Two wheels of the same type make a lookup by type ambiguous. Asking for the template's
        // second wheel must give the one at index 1 on the copy.
        Assert.Same(copied.Owner.Components[1], copied);
        Assert.False(copied.Owner.IsTemplate);
    }

    [Fact]
    public void Only_templates_and_their_copies_can_be_instantiated()
    {
        var world = NewWorld();
        var template = SceneObject.Template("t", t => new SceneObject("inner", t.Transform));
        var copy = world.Instantiate(template);

        Assert.Throws<InvalidOperationException>(() => world.Instantiate(new SceneObject("plain")));
        // The inner object belongs to a template but was made by its parent's recipe and has none
        // of its own, so it is refused like the plain object above.
        Assert.Throws<InvalidOperationException>(() => world.Instantiate(template.Find("inner")!));
        Assert.Equal("t", world.Instantiate(copy).Name);
    }

    [Fact]
    public void A_recipe_that_throws_leaves_nothing_behind()
    {
        var calls = new List<string>();
        var world = NewWorld();
        // Stays false while the template is built, since that run must succeed; it is switched on
        // afterwards so that the throw comes from inside Instantiate, with the recorder already
        // added.
        var fail = false;
        var template = SceneObject.Template("t", t =>
        {
            t.Add(new Recorder(calls, "t"));
            if (fail)
                throw new InvalidOperationException("recipe broke");
        });
        fail = true;

        Assert.Throws<InvalidOperationException>(() => world.Instantiate(template));

        // Inactive objects are searched as well, because a half-built copy that never woke would
        // be missed otherwise. The empty call list shows that the recorder was neither created nor
        // destroyed as a live component.
        Assert.Null(world.FindByName("t", includeInactive: true));
        Assert.Empty(calls);
    }
}
