/*
 * Boots the project's services and then relays the engine's callbacks to their container. Creation
 * starts an asynchronous chain: load the root settings, build the container from them, run the
 * hooks of the switched-on toggles, run the game's own hook, await the group's setup, then call
 * PostAwake. The settings and container fields stay null until that chain fills them, so the
 * frame, pause and destroy callbacks check for null. A failure anywhere in the chain ends it and
 * is logged by BootRoutine.
 */
using Zarvo.Extensions;
using Zarvo.Services;
using Zarvo.Services.Analytics;
using Zarvo.Services.AssetProvider;
using Zarvo.Services.Audio;
using Zarvo.Services.CoroutineRunner;
using Zarvo.Services.CountryChecker;
using Zarvo.Services.DateTimes;
using Zarvo.Services.EventBus;
using Zarvo.Services.Factory;
using Zarvo.Services.FirebaseApp;
using Zarvo.Services.Localization;
using Zarvo.Services.Logger;
using Zarvo.Services.Mediation;
using Zarvo.Services.Notification;
using Zarvo.Services.Numbers;
using Zarvo.Services.OnlineGaming;
using Zarvo.Services.Preferences;
using Zarvo.Services.Quality;
using Zarvo.Services.Randomize;
using Zarvo.Services.SceneLoader;
using Zarvo.Services.Social;
using Zarvo.Services.StateMachine;
using Zarvo.Services.Vibration;
using Zarvo.Services.WebGL;

namespace Zarvo.Infrastructure;

/// <summary>The first scene's behaviour that builds the container, sets the project services up and drives them.</summary>
/// <remarks>
/// It lives for the whole run and forwards the engine's frames and pauses to the container, which reaches the
/// scene services as well. The game derives from it, overriding the hooks to register its own services.
/// </remarks>
public abstract class ProjectBehaviourBase : MonoZarvo
{
    /// <summary>
    /// The constant shares its enum's name, so the right-hand side reaches the type through its
    /// namespace. Registration, setup and destruction all pass this value, which keeps them on the
    /// same group.
    /// </summary>
    protected const ServiceType ServiceType = Services.ServiceType.Project;

    private readonly string _sourceSettings = ZarvoConstants.SettingsPath;
    private ZarvoSettings? _settings;
    /// <summary>
    /// Assigned after _settings, and only when that load succeeded, so a container here implies
    /// settings as well.
    /// </summary>
    private Service? _container;
    /// <summary>
    /// The last pause state seen. It starts as false, so a resume that arrives before any pause is
    /// dropped.
    /// </summary>
    private bool _isPause;

    /// <summary>
    /// An override of a hook like this one replaces the default object, while the settings toggle
    /// still decides whether the hook runs at all.
    /// </summary>
    protected virtual void RegisterAnalyticsService() => RegisterService<IAnalyticsService>(new AnalyticsService());

    protected virtual void RegisterAssetProviderService() => RegisterService<IAssetProviderService>(new AssetProviderService());

    protected virtual void RegisterAudioService() => RegisterService<IAudioService>(new AudioService());

    /// <summary>
    /// This default takes the behaviour itself, which CreateAsync asks the world to keep alive.
    /// </summary>
    protected virtual void RegisterCoroutineRunnerService() =>
        RegisterService<ICoroutineRunnerService>(new CoroutineRunnerService(this));

    protected virtual void RegisterCountryCheckerService() => RegisterService<ICountryCheckerService>(new CountryCheckerService());

    protected virtual void RegisterEventBusService() => RegisterService<IEventBusService>(new EventBusService());

    protected virtual void RegisterDateTimeService() => RegisterService<IDateTimeService>(new DateTimeService());

    protected virtual void RegisterFactoryService() => RegisterService<IFactoryService>(new FactoryService());

    protected virtual void RegisterFirebaseAppService() => RegisterService<IFirebaseAppService>(new FirebaseAppService());

    /// <summary>
    /// There is no default to register: with the toggle on and no override, this logs an error,
    /// registers nothing, and the boot goes on.
    /// </summary>
    protected virtual void RegisterFirebaseRemoteConfigService() => RealizationError("FirebaseRemoteConfig");

    protected virtual void RegisterLocalizationService() => RegisterService<ILocalizationService>(new LocalizationService());

    protected virtual void RegisterMediationService() => RegisterService<IMediationService>(new MediationService());

    protected virtual void RegisterNotificationService() => RegisterService<INotificationService>(new NotificationService());

    protected virtual void RegisterLoggerService() => RegisterService<ILoggerService>(new LoggerService());

    protected virtual void RegisterNumbersService() => RegisterService<INumbersService>(new NumbersService());

    protected virtual void RegisterPreferencesService() => RegisterService<IPreferencesService>(new PreferencesService());

    protected virtual void RegisterQualityService() => RegisterService<IQualityService>(new QualityService());

    protected virtual void RegisterRandomService() => RegisterService<IRandomService>(new RandomService());

    protected virtual void RegisterSaveLoadService() => RealizationError("SaveLoad");

    protected virtual void RegisterSceneLoaderService() => RegisterService<ISceneLoaderService>(new SceneLoaderService());

    protected virtual void RegisterSocialService() => RegisterService<ISocialService>(new SocialService());

    protected virtual void RegisterStateMachineService() => RegisterService<IStateMachineService>(new StateMachineService());

    protected virtual void RegisterVibrationService() => RegisterService<IVibrationService>(new VibrationService());

    protected virtual void RegisterOnlineGamingService() => RegisterService<IOnlineGamingService>(new OnlineGamingService());

    protected virtual void RegisterWebGLService() => RegisterService<IWebGLService>(new WebGLService());

    /// <summary>Registers the game's project services; the framework's are registered by then.</summary>
    protected virtual void RegisterGameServices()
    {
    }

    /// <summary>Runs once the project group is ready: the game starts here.</summary>
    protected virtual void PostAwake() =>
        Error("Realize next loading logic in the 'PostAwake' in the inherited from '" + Owner.Name + "' class", true);

    /// <summary>
    /// Usable from the registration hooks onward; before Setup has built the container this throws.
    /// Name the interface explicitly, as the hooks do, because an inferred TService would be the
    /// concrete class and lookups by interface ask for a different type.
    /// </summary>
    protected void RegisterService<TService>(TService service) where TService : class, IService =>
        _container!.RegisterSingle(service, ServiceType);

    /// <summary>Says that a switched-on framework service has no default and must come from the game.</summary>
    protected void RealizationError(string serviceName) =>
        Error("'" + serviceName + "' realization missing. Realize the service in the inherited from '" + Owner.Name + "' class", true);

    /// <summary>
    /// The task is discarded because BootRoutine catches and logs its exceptions. OnCreate returns
    /// at the first await that has to wait, so frames can pass before PostAwake runs.
    /// </summary>
    protected override void OnCreate() => _ = BootRoutine.Run(CreateAsync);

    /// <summary>
    /// Does nothing until the container exists. The container is built before its setup is awaited,
    /// so ticks can reach it while services are still being set up.
    /// </summary>
    protected override void OnUpdate() => _container?.UpdateFromBehaviour();

    protected override void OnFixedUpdate() => _container?.FixedUpdateFromBehaviour();

    protected override void OnLateUpdate() => _container?.LateUpdateFromBehaviour();

    protected override void OnApplicationPause(bool paused)
    {
        // Only changes are forwarded: the calls true, true, false reach the container as true,
        // false.
        if (paused == _isPause)
            return;
        _isPause = paused;
        _container?.PauseFromBehaviour(paused);
    }

    protected override void OnDestroy()
    {
        // After a failed settings load nothing was built, so there is no group to end.
        if (_container is null || _settings is null)
            return;
        _container.DestroyFromBehaviour(ServiceType);
        Debug("'Project Behaviour' destroyed", _settings.Debug);
    }

    private async Task CreateAsync()
    {
        // Done before the first await, so the request is made within OnCreate itself. An owner
        // without a world skips it.
        Owner.World?.KeepAlive(Owner);
        // Without root settings nothing can be registered, so the game could only show an empty window:
        // fail loudly, so the host can say why and stop.
        if (!Setup())
            throw new InvalidOperationException("The root settings '" + _sourceSettings + "' could not be loaded; no service can start");
        RegisterZarvoServices();
        RegisterGameServices();
        // PostAwake must wait for this, since the game's start may use any project service. If
        // setup throws, PostAwake is skipped.
        await _container!.SetupFromBehaviourAsync(ServiceType);
        PostAwake();
    }

    private bool Setup()
    {
        // LoadResources logs the missing or unreadable asset itself, so a null needs no further
        // line here; the caller turns the false into an exception.
        _settings = _sourceSettings.LoadResources<ZarvoSettings>();
        if (_settings is null)
            return false;
        _container = new Service(_settings);
        return true;
    }

    /// <summary>Calls the hook of each switched-on toggle, in this fixed order; the logger goes first so that
    /// every later line already goes through it.</summary>
    private void RegisterZarvoServices()
    {
        // The array holds delegates, so building it runs no hook. Each delegate to a virtual
        // method calls the derived class's override. All toggles are read here, before the first
        // hook runs, so a hook that changes a setting does not alter this pass.
        var settings = _settings!;
        (bool On, Action Hook)[] registrations =
        [
            (settings.Logger, RegisterLoggerService),
            (settings.OnlineGaming, RegisterOnlineGamingService),
            (settings.Analytics, RegisterAnalyticsService),
            (settings.FirebaseApp, RegisterFirebaseAppService),
            (settings.FirebaseRemoteConfig, RegisterFirebaseRemoteConfigService),
            (settings.AssetProvider, RegisterAssetProviderService),
            (settings.Audio, RegisterAudioService),
            (settings.CoroutineRunner, RegisterCoroutineRunnerService),
            (settings.CountryChecker, RegisterCountryCheckerService),
            (settings.DateTime, RegisterDateTimeService),
            (settings.EventBus, RegisterEventBusService),
            (settings.Factory, RegisterFactoryService),
            (settings.Localization, RegisterLocalizationService),
            (settings.Mediation, RegisterMediationService),
            (settings.Notification, RegisterNotificationService),
            (settings.Numbers, RegisterNumbersService),
            (settings.Preferences, RegisterPreferencesService),
            (settings.Quality, RegisterQualityService),
            (settings.Random, RegisterRandomService),
            (settings.SaveLoad, RegisterSaveLoadService),
            (settings.SceneLoader, RegisterSceneLoaderService),
            (settings.Social, RegisterSocialService),
            (settings.StateMachine, RegisterStateMachineService),
            (settings.Vibration, RegisterVibrationService),
            (settings.WebGL, RegisterWebGLService),
        ];
        // An exception from one hook leaves the remaining ones uncalled and ends the boot before
        // the game's services are registered.
        foreach (var (on, hook) in registrations)
            if (on)
                hook();
    }
}
