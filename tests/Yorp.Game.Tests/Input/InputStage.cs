/*
 * Prepares what the input services need: settings assets, an optional window template, a world,
 * and the static data, factory, UI and spawner services. The constructor changes assets and the
 * template first and only then starts the world and registers services, so these find the test's
 * versions. StartJoystick then brings up the touch handler, while other handlers are started by
 * the test itself. Dispose undoes the change to the shared template catalog, which outlives the
 * fixture.
 */
using Engine.Resources;
using Engine.Scenes;
using Yorp.Game.Services.InputWrapper;
using Yorp.Game.Services.PlayerSpawner;
using Yorp.Game.Services.StaticData;
using Yorp.Game.Services.UI;
using Yorp.Game.Tests.Fakes;
using Zarvo.Services.Factory;

namespace Yorp.Game.Tests.Input;

/// <summary>A level with the static data, a ready player and a recording controller, for the input services.</summary>
public sealed class InputStage : IDisposable
{
    private const string WindowTemplate = "MobileInputJoystick";
    private readonly SceneObject? _previousTemplate;
    /// <summary>
    /// Kept apart from the saved template, which may be null: true with a null template means the
    /// name was free before, so Dispose removes the test's template and puts nothing back.
    /// </summary>
    private readonly bool _replacedTemplate;

    public InputStage(string? inputSettings = null, Func<SceneObject>? window = null, string? keyboardSettings = null,
        bool withWindowRecord = true, bool uiDebug = false)
    {
        if (uiDebug)
            Fixture.WriteAsset("Services/UISettings", """{ "Debug": true, "CanvasCamera": "CanvasCamera", "CanvasPrefab": "CanvasRoot" }""");
        if (!withWindowRecord)
            Fixture.DeleteAsset("Services/WindowStaticData/" + WindowTemplate);
        // Null leaves the asset copied from the game's resources in force, as it does for the
        // keyboard settings below.
        if (inputSettings is not null)
            Fixture.WriteAsset("Services/InputWrapperSettings", inputSettings);
        if (keyboardSettings is not null)
            Fixture.WriteAsset("Services/InputKeyboardSettings", keyboardSettings);
        if (window is not null)
        {
            // The catalog is shared by the whole process, so the entry found here is saved for
            // Dispose before it is replaced.
            NamedCatalog<SceneObject>.Shared.TryGet(WindowTemplate, out _previousTemplate!);
            NamedCatalog<SceneObject>.Shared.Remove(WindowTemplate);
            NamedCatalog<SceneObject>.Shared.Register(WindowTemplate, window());
            _replacedTemplate = true;
        }
        Fixture.StartWorld();
        Fixture.Register<IStaticDataService>(new StaticDataService());
        Fixture.Register<IFactoryService>(new FactoryService());
        // No canvas root: the input window goes to the scene's root.
        Fixture.Start(Fixture.Register<IUiService>(new UiService()));
        Fixture.Register<IPlayerSpawnerService>(Spawner);
    }

    public ServiceFixture Fixture { get; } = new();

    public ReadyPlayerSpawner Spawner { get; } = new();

    public RecordingController Controller { get; } = new();

    /// <summary>The touch input as the level start leaves it: set up, the player made, then constructed.</summary>
    public JoystickHandler StartJoystick()
    {
        var handler = new JoystickHandler();
        Fixture.Register<IInputWrapperService>(handler);
        Fixture.Start(handler);
        // The spawner gets the controller before Construct, so the handler finds a player already
        // made.
        Spawner.SetController(Controller);
        handler.Construct();
        return handler;
    }

    public void Dispose()
    {
        // The world and services shut down first, while the test's template is still registered.
        Fixture.Dispose();
        if (!_replacedTemplate)
            return;
        NamedCatalog<SceneObject>.Shared.Remove(WindowTemplate);
        if (_previousTemplate is not null)
            NamedCatalog<SceneObject>.Shared.Register(WindowTemplate, _previousTemplate);
    }
}
