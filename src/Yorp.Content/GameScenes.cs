using System.Numerics;
using Engine.Resources;
using Engine.Scenes;
using Engine.UI.Input;
using Yorp.Content.Cars;
using Yorp.Content.City;
using Yorp.Content.City.Walkways;
using Yorp.Content.Quests;
using Yorp.Game.Infrastructure;
using Yorp.Game.Services.PlayerSpawner;
using Yorp.Game.Services.StaticData;

namespace Yorp.Content;

/// <summary>The game's scenes by name, and the one it starts with.</summary>
public static class GameScenes
{
    public const string First = nameof(SceneNames.Bootstrap);

    private static readonly object Gate = new();
    private static Task? _registering;

    /// <summary>Starts registering the content on a worker, for a host that has something else to do before it
    /// makes the world: the desktop opens its window meanwhile.</summary>
    /// <remarks>
    /// Registering makes templates, which must never land in a world's scene, so it has to be over before any
    /// world is made: <see cref="CreateCatalog"/> waits for it, and a world is made only with a catalog.
    /// </remarks>
    public static void RegisterAhead()
    {
        lock (Gate)
            _registering ??= OnOwnThread(Register);
    }

    public static SceneCatalog CreateCatalog()
    {
        Task? ahead;
        lock (Gate)
            ahead = _registering;
        // Registering is done once a process: with nothing started ahead, or after it, this only checks.
        ahead?.GetAwaiter().GetResult();
        Register();
        var catalog = new SceneCatalog();
        catalog.Add(new SceneDefinition(First, BuildBootstrap, typeof(ProjectBehaviour)));
        catalog.Add(new SceneDefinition(nameof(SceneNames.Level1), BuildLevel, typeof(LevelBehaviour), CityBuilder.Prepare));
        // Registered so that the menu states can load it; nothing enters them.
        catalog.Add(new SceneDefinition(nameof(SceneNames.Menu), _ => { }));
        return catalog;
    }

    /// <summary>Runs on a thread of its own: the registering waits for the clips and chunks it starts on the pool, and
    /// a pool thread held by that wait is one fewer to make them, however few the machine has.</summary>
    private static Task OnOwnThread(Action work)
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        new Thread(() =>
        {
            try
            {
                work();
                done.SetResult();
            }
            catch (Exception e)
            {
                done.SetException(e);
            }
        })
        { IsBackground = true, Name = "Content registering" }.Start();
        return done.Task;
    }

    private static void Register()
    {
        // The settings' contracts are built on a worker while the content registers, before the services read them.
        _ = JsonUtility.PrepareContracts(StaticDataService.AssetTypes);
        GameContent.Register();
        // The city takes a few milliseconds a chunk: made on other cores while the services start, the level's load
        // only collects it. Started after the templates, which are wanted first and would only wait behind it.
        CityBuilder.MakeAhead();
    }

    /// <summary>Only the project behaviour, which sets the services up and loads the level.</summary>
    private static void BuildBootstrap(Scene scene)
    {
        // Pointers and keys reach the interface from the first frame, the loading curtain's included.
        UiInput.AddTo(scene.World);
        new SceneObject("ProjectBehaviour").Add(new ProjectBehaviour());
    }

    /// <summary>The level: its behaviour first, then the city, built from what the load prepared.</summary>
    private static void BuildLevel(Scene scene)
    {
        new SceneObject("LevelBehaviour").Add(new LevelBehaviour());
        CityBuilder.Build(scene);
        CityBuilder.Daylight();
        CarPlacement.Build(CityPlan.Level1);
        LevelWalkways.Add(WaypointGraph.Level1);
        GrabItems.GrabItemPlacement.Build(CityPlan.Level1);
        QuestContent.Build(CityPlan.Level1);
        foreach (var spot in CityPlan.Level1.SpawnPoints)
        {
            var point = new SceneObject("PlayerSpawnerPoint");
            point.Transform.Position = spot.Position;
            point.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(spot.Yaw, 0, 0);
            point.Add(new PlayerSpawnerPoint());
        }
    }
}
