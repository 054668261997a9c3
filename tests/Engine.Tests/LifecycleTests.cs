using Engine.Scenes;

namespace Engine.Tests;

public class LifecycleTests
{
    private sealed class Recorder(List<string> calls, string name) : Behaviour
    {
        protected override void OnCreate() => calls.Add(name + ".create");
        protected override void OnEnable() => calls.Add(name + ".enable");
        protected override void OnStart() => calls.Add(name + ".start");
        protected override void OnUpdate() => calls.Add(name + ".update");
        protected override void OnFixedUpdate() => calls.Add(name + ".fixed");
        protected override void OnLateUpdate() => calls.Add(name + ".late");
        protected override void OnDisable() => calls.Add(name + ".disable");
        protected override void OnDestroy() => calls.Add(name + ".destroy");
    }

    private sealed class Boot(List<string> calls) : Behaviour
    {
        protected override void OnCreate() => calls.Add("boot.create");
    }

    [Fact]
    public void A_scene_wakes_its_bootstrap_first_then_starts_everything_before_the_load_is_done()
    {
        var calls = new List<string>();
        var catalog = new SceneCatalog();
        catalog.Add(new SceneDefinition("Level", _ =>
        {
            new SceneObject("a").Add(new Recorder(calls, "a"));
            new SceneObject("boot").Add(new Boot(calls));
        }, typeof(Boot)));
        var world = new World(catalog);

        world.LoadScene("Level");

        Assert.Equal(new[] { "boot.create", "a.create", "a.enable", "a.start" }, calls);
        calls.Clear();
        world.Step(0.02);
        Assert.Equal(new[] { "a.fixed", "a.update", "a.late" }, calls);
        calls.Clear();

        world.Shutdown();
        Assert.Equal(new[] { "a.disable", "a.destroy" }, calls);
    }
}
