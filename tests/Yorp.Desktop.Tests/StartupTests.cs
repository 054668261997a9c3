using Engine;
using Engine.Desktop;
using Engine.Platform;
using Engine.Scenes;
using Yorp.Content;
using Zarvo.Services.Randomize;

namespace Yorp.Desktop.Tests;

/// <summary>A first scene that fails in any way stops the start instead of leaving an empty window.</summary>
public class StartupTests : IDisposable
{
    private readonly ILogSink _previousSink = Log.SetSink(new MemoryLogSink());

    public enum Failure
    {
        Build,
        Create,
        Start,
    }

    private sealed class Failing(Failure when) : Behaviour
    {
        protected override void OnCreate()
        {
            if (when == Failure.Create)
                throw new InvalidOperationException("no settings");
        }

        protected override void OnStart()
        {
            if (when == Failure.Start)
                throw new InvalidOperationException("no settings");
        }
    }

    [Theory]
    [InlineData(Failure.Build)]
    [InlineData(Failure.Create)]
    [InlineData(Failure.Start)]
    public void FailureWhileTheFirstSceneComesUpStopsTheStartWithTheReason(Failure when)
    {
        var catalog = new SceneCatalog();
        catalog.Add(new SceneDefinition("First", _ =>
        {
            if (when == Failure.Build)
                throw new InvalidOperationException("no settings");
            new SceneObject("Boot").Add(new Failing(when));
        }));

        var error = Assert.ThrowsAny<Exception>(() => Startup.Run(() =>
        {
            var world = new World(catalog);
            world.LoadScene("First");
            return world;
        }));

        Assert.Contains("no settings", Startup.Describe(error));
        Assert.DoesNotContain('\n', Startup.Describe(error));
    }

    [Fact]
    public void TheGameStartsOnItsFirstSceneWithItsTitle()
    {
        var world = Startup.Run(() =>
        {
            var w = new World(GameScenes.CreateCatalog());
            w.LoadScene(GameScenes.First);
            return w;
        });

        Assert.Equal(GameScenes.First, world.ActiveScene?.Name);
        Assert.Contains(world.FindAll<Engine.UI.Label>(), l => l.Text == "Yorp");
        world.Shutdown();
    }

    [Fact]
    public void EachStartOfTheGameDrawsOtherIdsAndRanges()
    {
        static (int Seed, string Uid, int Range) Start()
        {
            var world = Program.NewGame();
            var random = new RandomService();
            var drawn = (world.Seed, random.GetUid(), random.GetRange(0, 1_000_000));
            world.Shutdown();
            return drawn;
        }

        var first = Start();
        var second = Start();

        Assert.NotEqual(first.Seed, second.Seed);
        Assert.NotEqual(first.Uid, second.Uid);
        Assert.NotEqual(first.Range, second.Range);
    }

    public void Dispose()
    {
        World.Current?.Shutdown();
        Log.SetSink(_previousSink);
    }
}
