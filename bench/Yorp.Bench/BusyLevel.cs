using Engine;
using Engine.Resources;
using Engine.Storage;
using Yorp.Content;

namespace Yorp.Bench;

/// <summary>The real game booted headless on the benchmark's own files, stepped until its busy scene stands.</summary>
public sealed class BusyLevel : IDisposable
{
    /// <summary>Frames allowed for the boot and the scene's setting up; at 60 a second, well past what either takes.</summary>
    private const int SetUpFrames = 60 * 30;

    private readonly string _previousRoot;

    private BusyLevel(string folder, int pedestrians)
    {
        _previousRoot = Assets.Root;
        var run = Path.Combine(folder, "crowd-" + pedestrians);
        Assets.Root = BusyScene.Resources(run, pedestrians);
        Preferences.Current = BusyScene.FreePlayStore(run);
        World = new World(GameScenes.CreateCatalog(), seed: 1);
        Scene = BusyScene.AddTo(World, pedestrians);
        World.LoadScene(GameScenes.First);
    }

    public World World { get; }

    public BusyScene Scene { get; }

    public static BusyLevel Start(string folder, int pedestrians)
    {
        var level = new BusyLevel(folder, pedestrians);
        for (var i = 0; i < SetUpFrames && !level.Scene.Ready && level.Scene.Failure is null; i++)
        {
            level.World.Step(1 / 60.0);
            // The level loads on other threads, which take wall-clock time however fast the frames go.
            if (level.World.ActiveScene?.Name != "Level1")
                Thread.Sleep(1);
        }
        if (!level.Scene.Ready)
        {
            level.Dispose();
            throw new InvalidOperationException("The busy scene did not come about: " + (level.Scene.Failure ?? "it was not set within its time"));
        }
        return level;
    }

    public void Dispose()
    {
        World.Shutdown();
        Assets.Root = _previousRoot;
    }
}
