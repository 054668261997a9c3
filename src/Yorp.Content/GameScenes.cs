using System.Numerics;
using Engine.Scenes;
using Engine.UI;
using Yorp.Game.Infrastructure;

namespace Yorp.Content;

/// <summary>The game's scenes by name, and the one it starts with.</summary>
public static class GameScenes
{
    public const string First = nameof(SceneNames.Bootstrap);

    public static SceneCatalog CreateCatalog()
    {
        var catalog = new SceneCatalog();
        catalog.Add(new SceneDefinition(First, BuildBootstrap, typeof(ProjectBehaviour)));
        catalog.Add(new SceneDefinition(nameof(SceneNames.Level1), BuildLevel, typeof(LevelBehaviour)));
        // Registered so that the menu states can load it; nothing enters them.
        catalog.Add(new SceneDefinition(nameof(SceneNames.Menu), _ => { }));
        return catalog;
    }

    /// <summary>Only the project behaviour, which sets the services up and loads the level.</summary>
    private static void BuildBootstrap(Scene scene) => new SceneObject("ProjectBehaviour").Add(new ProjectBehaviour());

    /// <summary>The level: its behaviour, and for now the game's name over the whole screen.</summary>
    private static void BuildLevel(Scene scene)
    {
        new SceneObject("LevelBehaviour").Add(new LevelBehaviour());

        var canvas = new SceneObject("Canvas");
        canvas.Add(new Canvas());
        canvas.Add(new UiRect().Fill());

        var title = new SceneObject("Title", canvas.Transform);
        title.Add(new UiRect { AnchorMin = new Vector2(0, 0.5f), AnchorMax = new Vector2(1, 0.5f), OffsetMin = new Vector2(0, -80), OffsetMax = new Vector2(0, 80) });
        title.Add(new Label { Text = "Yorp", Size = 144, Bold = true, Color = new Vector4(1, 1, 1, 1) });
    }
}
