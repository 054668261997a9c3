/*
 * Builds a small working UI for tests. The constructor writes settings and window records as
 * assets, registers matching templates by name, starts a world with a main camera, and then
 * registers the services, with the UI service last. Tests call UISceneSetup themselves before
 * creating windows. Templates live in a catalog shared beyond the stage, so Dispose must run to
 * take them out again.
 */
using Engine;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scenes;
using Engine.UI;
using Yorp.Game.Services.GamePause;
using Yorp.Game.Services.StaticData;
using Yorp.Game.Services.UI;
using Yorp.Game.Services.UI.CanvasCamera;
using Yorp.Game.Services.UI.Canvases;
using Yorp.Game.Tests.Fakes;
using Zarvo.Services.Factory;
using Zarvo.Services.Social;

namespace Yorp.Game.Tests.UI;

/// <summary>The UI service over real static data and factory services, with a canvas, a UI camera and test windows registered by name.</summary>
/// <remarks>The level has a main camera, so the UI camera has something to stack on.</remarks>
internal sealed class UiStage : IDisposable
{
    /// <summary>
    /// Names this stage put into the shared catalog, kept so that Dispose removes just those.
    /// </summary>
    private readonly List<string> _templates = new();

    /// <summary>
    /// The window argument replaces the template behind WindowId.Settings, while windows adds
    /// further ids. The canvas argument is inserted into JSON as it stands, so a name must bring
    /// its own quotes.
    /// </summary>
    public UiStage(bool debug = false, Action<SceneObject>? window = null, Action<ServiceFixture>? services = null, string canvas = "\"TestCanvasRoot\"",
        params (WindowId Id, Action<SceneObject> Build)[] windows)
    {
        Fixture.WriteAsset("Services/UISettings", $$"""{ "Debug": {{(debug ? "true" : "false")}}, "CanvasCamera": "TestCanvasCamera", "CanvasPrefab": {{canvas}} }""");
        Fixture.ClearFolder("Services/WindowStaticData");
        Fixture.WriteAsset("Services/WindowStaticData/Settings", """{ "WindowId": 210, "WindowPrefab": "TestWindow" }""");
        foreach (var (id, build) in windows)
        {
            // Record and template are tied by name: for RateUs both say "TestRateUs", which is
            // also the name the created window bears.
            Fixture.WriteAsset("Services/WindowStaticData/" + id, $$"""{ "WindowId": {{(int)id}}, "WindowPrefab": "Test{{id}}" }""");
            Template("Test" + id, build);
        }
        Template("TestCanvasRoot", o => o.Add(new CanvasRoot(o.Add(new Canvas()))));
        Template("TestCanvasCamera", o =>
        {
            o.Add(new Camera { IsOverlay = true });
            o.Add(new CameraCanvas());
        });
        Template("TestWindow", window ?? (o => o.Add(new PlainWindow())));
        Fixture.StartWorld(_ => new SceneObject("Main Camera") { Tag = Tags.MainCamera }.Add(new Camera()));

        Fixture.Register<IStaticDataService>(new StaticDataService());
        Fixture.Register<IFactoryService>(new FactoryService());
        Fixture.Register<ISocialService>(Social);
        Fixture.Register<IGamePauseService>(Pause);
        // Extra services go in here, after the basic ones and before the UI service starts.
        services?.Invoke(Fixture);
        Fixture.Start(Fixture.Register<IUiService>(Ui));
    }

    public ServiceFixture Fixture { get; } = new();

    public UiService Ui { get; } = new();

    public RecordingSocial Social { get; } = new();

    public GamePauseService Pause { get; } = new();

    /// <summary>
    /// Searched for on each read, so after a level load it gives the new level's camera, and null
    /// once the camera is destroyed.
    /// </summary>
    public Camera MainCamera => Camera.MainOf(Fixture.World)!;

    public void Template(string name, Action<SceneObject> build)
    {
        NamedCatalog<SceneObject>.Shared.Register(name, SceneObject.Template(name, build));
        _templates.Add(name);
    }

    public void Dispose()
    {
        foreach (var name in _templates)
            NamedCatalog<SceneObject>.Shared.Remove(name);
        // The time scale is static and a test may end while paused, which would carry over into
        // the next test.
        Engine.Timing.Time.Scale = 1f;
        Fixture.Dispose();
    }
}

/// <summary>A window with nothing of its own: every setter is the base's.</summary>
internal sealed class PlainWindow : Yorp.Game.Services.UI.Windows.WindowBase;
