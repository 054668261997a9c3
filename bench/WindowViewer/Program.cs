/*
 * Shows one game window on its own by booting a small world with a camera, a sun and a behaviour
 * that starts just the services listed here. Main reads the arguments and registers the window
 * templates, then the host's callback builds the world and loads its scene. The scene's build
 * passes the chosen window and language to the opener, which does the rest in its start.
 */
using Engine;
using Engine.Desktop;
using Engine.Platform;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scenes;
using Yorp.Content.Windows;
using Yorp.Game.Services.GamePause;
using Yorp.Game.Services.StaticData;
using Yorp.Game.Services.Targets;
using Yorp.Game.Services.UI;
using Yorp.Game.Services.UI.CanvasCamera;
using Zarvo;
using Zarvo.Services;
using Zarvo.Services.Factory;
using Zarvo.Services.Localization;
using Zarvo.Services.Social;

namespace WindowViewer;

/// <summary>Opens the window named on the command line, in the language named after it, over a plain sky.</summary>
/// <remarks>Usage: WindowViewer Settings|RateUs|RateUsStars|RateUsFeedback|Compass|CamTutorial [English|Russian].</remarks>
internal static class Program
{
    private static int Main(string[] args)
    {
        // Enum.Parse is case-sensitive and throws on an unknown name, so "settings" stops the
        // program before the host is created.
        var id = args.Length > 0 ? Enum.Parse<WindowId>(args[0]) : WindowId.Settings;
        var language = args.Length > 1 ? Enum.Parse<SystemLanguage>(args[1]) : SystemLanguage.English;
        WindowTemplates.Register(NamedCatalog<SceneObject>.Shared);
        var host = new DesktopHost { Title = "Window viewer" };
        return host.Run(() =>
        {
            var scenes = new SceneCatalog();
            scenes.Add(new SceneDefinition("Viewer", _ =>
            {
                var camera = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
                camera.Add(new Camera());
                new SceneObject("Sun").Add(new Sun());
                new SceneObject("Opener").Add(new Opener(id, language));
            }));
            var world = new World(scenes);
            world.LoadScene("Viewer");
            world.ReportPlayable();
            return world;
        });
    }

    /// <summary>Sets up the services the windows look up, then opens the window once the scene runs.</summary>
    private sealed class Opener(WindowId id, SystemLanguage language) : Behaviour
    {
        protected override void OnStart()
        {
            var container = new Service(new ZarvoSettings());
            var localization = new LocalizationService();
            // The array is filled before the loop below begins, so all seven services are
            // registered by the time the first Inject runs.
            IService[] services =
            [
                Register<ILocalizationService>(container, localization),
                Register<IStaticDataService>(container, new StaticDataService()),
                Register<IFactoryService>(container, new FactoryService()),
                Register<ISocialService>(container, new SocialService()),
                Register<IGamePauseService>(container, new GamePauseService()),
                Register<ITargetsService>(container, new TargetsService()),
                Register<IUiService>(container, new UiService()),
            ];
            foreach (var service in services)
            {
                service.Inject();
                // Blocks until initialisation ends, so SetReady follows a finished service and a
                // failure is thrown here.
                service.InitAsync().GetAwaiter().GetResult();
                service.SetReady();
            }
            // Set after the loop, on an initialised service, and before the window is created.
            localization.SetLanguage(language);
            var ui = container.GetSingle<IUiService>()!;
            ui.UISceneSetup();
            CameraCanvas.Instance?.ActiveCamera();
            ui.CreateWindow(id);
        }

        /// <summary>
        /// T is given as the interface, so the later GetSingle&lt;IUiService&gt; asks by the same
        /// type, while the scope is chosen from the object itself.
        /// </summary>
        private static T Register<T>(Service container, T service) where T : class, IService
        {
            container.RegisterSingle(service, service is ISceneService ? ServiceType.Scene : ServiceType.Project);
            return service;
        }
    }
}
