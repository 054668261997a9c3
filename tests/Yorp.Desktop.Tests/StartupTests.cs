/*
 * Checks how the desktop start behaves when the first scene comes up, fails early or fails late.
 * The failure tests build a small catalog whose "First" scene holds one behaviour that throws at a
 * chosen moment, then run it through Startup.Begin. The remaining tests start the real game
 * through Program.NewGame and compare its scene, title and random draws. The log sink and
 * World.Current are shared by the whole process, so each test runs against a memory sink, and
 * Dispose puts both back.
 */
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
    /// <summary>
    /// xUnit builds a new instance for each test case, so this swap runs before every case, and the
    /// sink it returns is kept for Dispose to restore.
    /// </summary>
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
            // Build throws inside the scene's own builder, before any object exists; the other two
            // values get past here and throw from the behaviour's callbacks.
            if (when == Failure.Build)
                throw new InvalidOperationException("no settings");
            new SceneObject("Boot").Add(new Failing(when));
        }));

        var error = Assert.ThrowsAny<Exception>(() => Startup.Begin(() =>
        {
            var world = new World(catalog);
            world.LoadScene("First");
            return world;
        }));

        Assert.Contains("no settings", Startup.Describe(error));
        // The message must fit on one line, whatever exceptions wrap the reason.
        Assert.DoesNotContain('\n', Startup.Describe(error));
    }

    /// <summary>Throws in the update of the given frame, and says the game is playable in another.</summary>
    private sealed class Later(int failAt, int playableAt) : Behaviour
    {
        private int _frame;

        protected override void OnUpdate()
        {
            // Counted up before the comparisons, so the first update is frame 1.
            _frame++;
            if (_frame == playableAt)
                Owner.World!.ReportPlayable();
            // The text has a second line, while the expected reason ends at "no player", so the
            // test also covers cutting the message to its first line.
            if (_frame == failAt)
                throw new InvalidOperationException("no player\n   at somewhere");
        }
    }

    [Theory]
    [InlineData(3, 10, "InvalidOperationException: no player")]
    [InlineData(10, 3, null)]
    public void AFailureBeforeTheFirstPlayableFrameStopsTheStartAndOneAfterItIsTheFramesToLog(int failAt, int playableAt, string? reason)
    {
        var catalog = new SceneCatalog();
        catalog.Add(new SceneDefinition("First", _ => new SceneObject("Boot").Add(new Later(failAt, playableAt))));
        using var startup = Startup.Begin(() =>
        {
            var world = new World(catalog);
            world.LoadScene("First");
            return world;
        });

        string? failure = null;
        // Twelve steps reach both marks. With (3, 10) the third step yields the reason and ends
        // the loop; with (10, 3) the throw at 10 comes after the playable report, so failure stays
        // null to the end.
        for (var frame = 0; frame < 12 && failure is null; frame++)
        {
            startup.World.Step(1 / 60.0);
            failure = startup.AfterFrame();
        }

        Assert.Equal(reason, failure);
        startup.World.Shutdown();
    }

    [Fact]
    public void TheGameStartsOnItsFirstSceneWithItsTitle()
    {
        using var startup = Startup.Begin(Program.NewGame);
        var world = startup.World;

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
            // The first world is shut down before the second start, so the two do not overlap.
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
        // A test whose assertion failed never reached its own Shutdown; this ends the world it
        // left, while the memory sink is still in place.
        World.Current?.Shutdown();
        Log.SetSink(_previousSink);
    }
}
