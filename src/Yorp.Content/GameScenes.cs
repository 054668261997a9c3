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

    public static SceneCatalog CreateCatalog()
    {
        // The settings' contracts are built on a worker while the content registers, before the services read them.
        _ = JsonUtility.PrepareContracts(StaticDataService.AssetTypes);
        GameContent.Register();
        var catalog = new SceneCatalog();
        catalog.Add(new SceneDefinition(First, BuildBootstrap, typeof(ProjectBehaviour)));
        catalog.Add(new SceneDefinition(nameof(SceneNames.Level1), BuildLevel, typeof(LevelBehaviour), CityBuilder.Prepare));
        // Registered so that the menu states can load it; nothing enters them.
        catalog.Add(new SceneDefinition(nameof(SceneNames.Menu), _ => { }));
        return catalog;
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
