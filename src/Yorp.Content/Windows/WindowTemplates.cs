using Engine.Resources;
using Engine.Scenes;

namespace Yorp.Content.Windows;

/// <summary>Registers the canvas root, the UI camera and every window layout under the names the settings and the window table use.</summary>
public static class WindowTemplates
{
    private static readonly (string Name, Action<SceneObject> Build)[] All =
    [
        (UiRoot.CanvasName, UiRoot.BuildCanvas),
        (UiRoot.CameraName, UiRoot.BuildCamera),
        ("Settings", SettingsWindowLayout.Build),
        ("RateUs", RateUsLayouts.BuildQuestion),
        ("RateUsStars", RateUsLayouts.BuildStars),
        ("RateUsFeedback", RateUsLayouts.BuildFeedback),
        ("PlayerStatBar", StatBarLayout.Build),
        ("Compass", CompassLayout.Build),
        ("CamTutorial", CamTutorialLayout.Build),
        ("QuestPanel", QuestPanelLayout.Build),
    ];

    public static IEnumerable<string> Names => All.Select(t => t.Name);

    /// <summary>Registers each layout whose name the catalog does not hold yet, so a second call changes nothing.</summary>
    public static void Register(NamedCatalog<SceneObject> catalog)
    {
        foreach (var (name, build) in All)
            catalog.RegisterIfMissing(name, () => SceneObject.Template(name, build));
    }
}
