/*
 * Checks what a scene load reports, in which order, and when its callback runs. Start registers a
 * scene "Town" whose Prepare yields the given progress readings, and subscribes to the loader's
 * progress event. That handler and the load callbacks append to the same _events list, so its
 * order is the order in which things happened. LoadInFrame posts a load to the main thread and
 * steps the world, after which the tests compare events, log lines and the active scene.
 */
using Engine;
using Engine.Platform;
using Engine.Scenes;
using Zarvo.Services.SceneLoader;

namespace Zarvo.Tests.SceneLoading;

public sealed class SceneLoaderServiceTests : IDisposable
{
    private readonly ZarvoFixture _fx = new();
    private readonly List<string> _events = new();

    public void Dispose() => _fx.Dispose();

    private (World World, ISceneLoaderService Loader) Start(float[]? readings)
    {
        _fx.WriteAsset("Zarvo/SceneLoaderSettings", """{ "Debug": true, "LoadingCurtainPrefab": "LoadingCurtain" }""");
        _fx.WriteRootSettings(debug: false, "CoroutineRunner", "SceneLoader");
        var behaviour = new TestProjectBehaviour();
        var world = _fx.StartWorld(() => behaviour);
        world.Scenes.Add(new SceneDefinition("Town", _ => new SceneObject("Street"),
            Prepare: readings is null ? null : () => readings));
        var loader = behaviour.GetService<ISceneLoaderService>()!;
        // Notes the scene active at the moment of the report, which is how "1 in Bootstrap" proves
        // that 1 comes before activation. The format keeps at most three decimals, so float noise
        // does not reach the expected text.
        loader.OnProgressUpdated += p => _events.Add($"{p:0.###} in {world.ActiveScene?.Name}");
        // Drops the lines written during start-up, so the tests see only what the load itself
        // logs.
        _fx.Sink.Clear();
        return (world, loader);
    }

    /// <summary>Asks for the load inside a frame, as the game's states do, and runs frames until nothing is left to do.</summary>
    private void LoadInFrame(World world, ISceneLoaderService loader, string scene)
    {
        // Taken before the load, since ActiveScene names another scene by the time the callback
        // asks whether the old one is still live.
        var old = world.ActiveScene!;
        loader.LoadingCurtain!.Show();
        world.MainThread.Post(_ => loader.LoadSceneAsync(scene, () => _events.Add(
            $"loaded in {world.ActiveScene?.Name}, {old.Name} live: {old.IsLive}")), null);
        for (var frame = 0; frame < 20; frame++)
            world.Step(1 / 60.0);
    }

    /// <summary>
    /// Readings arrive scaled by 0.9: 0.5 is reported as 0.45, and 0.9 as 0.81. An empty array
    /// still gives a Prepare step, but one without readings, so only the final 1 is reported.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.1f, 0.5f, 0.9f }, new[] { "0.09 in Bootstrap", "0.45 in Bootstrap", "0.81 in Bootstrap", "1 in Bootstrap" })]
    [InlineData(new float[0], new[] { "1 in Bootstrap" })]
    public void Progress_below_ready_is_reported_then_one_and_only_then_the_scene_activates(float[] readings, string[] progress)
    {
        var (world, loader) = Start(readings);

        LoadInFrame(world, loader, "Town");

        Assert.Equal([.. progress, "loaded in Town, Bootstrap live: False"], _events);
        Assert.Equal(["Load scene 'Town'", "Scene 'Town' loaded"], _fx.Lines);
        var curtain = (LoadingCurtain)loader.LoadingCurtain!;
        // The curtain has to outlive the Bootstrap scene, and its slider keeps the last reported
        // value.
        Assert.False(curtain.IsDestroyed);
        Assert.Equal(1f, curtain.Owner.GetInChildren<Engine.UI.Slider>()!.Value);
    }

    [Fact]
    public void An_unknown_scene_is_logged_and_neither_reports_progress_nor_calls_back()
    {
        var (world, loader) = Start(null);

        LoadInFrame(world, loader, "Nowhere");

        Assert.Empty(_events);
        Assert.Equal(["Load scene 'Nowhere' failed to load"], _fx.Sink.Messages(LogLevel.Error));
        Assert.Equal("Bootstrap", world.ActiveScene?.Name);
    }

    [Fact]
    public void Two_loads_run_side_by_side_each_with_its_own_reports_and_callback()
    {
        var (world, loader) = Start([0.5f]);

        world.MainThread.Post(_ =>
        {
            loader.LoadSceneAsync("Town", () => _events.Add("first"));
            loader.LoadSceneAsync("Town", () => _events.Add("second"));
        }, null);
        for (var frame = 0; frame < 20; frame++)
            world.Step(1 / 60.0);

        // Both loads raise the same event, so each value is expected twice. Counting leaves open
        // how the two loads interleave.
        Assert.Equal(2, _events.Count(e => e.StartsWith("0.45")));
        Assert.Equal(2, _events.Count(e => e.StartsWith("1 ")));
        Assert.Contains("first", _events);
        Assert.Contains("second", _events);
    }
}
