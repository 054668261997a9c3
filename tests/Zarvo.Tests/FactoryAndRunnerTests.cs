using System.Collections;
using System.Numerics;
using Engine.Platform;
using Engine.Scenes;
using Zarvo.Services.CoroutineRunner;
using Zarvo.Services.Factory;

namespace Zarvo.Tests;

public sealed class FactoryAndRunnerTests : IDisposable
{
    private readonly ZarvoFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    private sealed class Marker : Component;

    private static SceneObject Crate() => SceneObject.Template("Crate", o =>
    {
        o.Transform.LocalPosition = new Vector3(1, 0, 0);
        o.Add(new Marker());
    });

    [Fact]
    public void Copies_keep_the_template_pose_under_a_parent_and_say_where_they_were_made()
    {
        _fx.WriteAsset("Zarvo/FactorySettings", """{ "Debug": true }""");
        _fx.WriteRootSettings(debug: false);
        _fx.StartWorld(() => new TestProjectBehaviour());
        var factory = new FactoryService();
        var parent = new SceneObject("Parent");
        parent.Transform.Position = new Vector3(5, 2.5f, -3.127f);
        var template = Crate();
        _fx.Sink.Clear();

        var child = factory.Instantiate(template, parent.Transform);
        var marker = factory.Instantiate(template.Get<Marker>()!, new Vector3(0.5f, 0, 2), Quaternion.Identity);
        var alone = factory.Instantiate(template);

        Assert.Equal(new Vector3(1, 0, 0), child.Transform.LocalPosition);
        Assert.Same(parent.Transform, child.Transform.Parent);
        Assert.Equal(new Vector3(0.5f, 0, 2), marker.Transform.Position);
        Assert.False(alone.IsTemplate);
        Assert.Equal(
        [
            "Instantiate 'SceneObject' on '(5.00, 2.50, -3.13)'", "Instantiate 'Marker' on '(0.50, 0.00, 2.00)'",
            "Instantiate 'SceneObject'",
        ], _fx.Lines);
    }

    private static IEnumerator Count(List<int> ticks)
    {
        for (var i = 0; ; i++)
        {
            ticks.Add(i);
            yield return null;
        }
    }

    [Fact]
    public void Routines_run_on_the_host_until_stopped()
    {
        _fx.WriteRootSettings(debug: false, "CoroutineRunner");
        var behaviour = new TestProjectBehaviour();
        var world = _fx.StartWorld(() => behaviour);
        var runner = behaviour.GetService<ICoroutineRunnerService>()!;
        var ticks = new List<int>();

        var handle = runner.StartCoroutine(Count(ticks));
        world.Step(1 / 60.0);
        runner.StopCoroutine(handle);
        world.Step(1 / 60.0);

        Assert.Equal([0, 1], ticks);
        Assert.Same(behaviour, handle.Host);
    }

    [Theory]
    [InlineData(false, new string[0])]
    [InlineData(true, new[] { "It's impossible to stop Coroutine. Coroutine is null" })]
    public void Stopping_an_empty_handle_only_warns_and_only_with_debug_on(bool debug, string[] warnings)
    {
        _fx.WriteAsset("Zarvo/CoroutineRunnerSettings", $$"""{ "Debug": {{(debug ? "true" : "false")}} }""");
        _fx.WriteRootSettings(debug: false);
        var behaviour = new TestProjectBehaviour();
        _fx.StartWorld(() => behaviour);
        _fx.Sink.Clear();

        new CoroutineRunnerService(behaviour).StopCoroutine(null);

        Assert.Equal(warnings, _fx.Sink.Messages(LogLevel.Warning));
        Assert.Equal(warnings.Length, _fx.Sink.Lines.Count);
    }
}
