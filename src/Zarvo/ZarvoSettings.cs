using Zarvo.Services;

namespace Zarvo;

/// <summary>The root settings: the framework's debug switch and one toggle per framework service.</summary>
/// <remarks>Stored at the resource path "ZarvoSettings"; a field the asset leaves out keeps its default.</remarks>
public sealed class ZarvoSettings : IZarvoSettings
{
    public bool Debug;
    public bool ClearEditorConsole;
    public bool CoroutineRunner = true;
    public bool EventBus = true;
    public bool Factory = true;
    public bool Logger = true;
    public bool Preferences = true;
    public bool Analytics;
    public bool AssetProvider;
    public bool Audio;
    public bool CountryChecker;
    public bool DateTime;
    public bool FirebaseApp;
    public bool FirebaseRemoteConfig;
    public bool Localization;
    public bool Mediation;
    public bool Notification;
    public bool Numbers;
    public bool Quality;
    public bool Random;
    public bool SaveLoad;
    public bool SceneLoader;
    public bool Social;
    public bool StateMachine;
    public bool OnlineGaming;
    public bool Vibration;
    public bool WebGL;
}
