using Zarvo.Services;

namespace Zarvo.Infrastructure;

/// <summary>A level scene's behaviour that registers and sets up the scene services, and ends them with the scene.</summary>
/// <remarks>It forwards no ticks or pauses: the project behaviour's walks reach the scene services in the one container.</remarks>
public abstract class SceneBehaviourBase : MonoZarvo
{
    protected const ServiceType ServiceType = Services.ServiceType.Scene;

    private ZarvoSettings? _settings;
    private Service? _container;

    /// <summary>Registers the scene's services.</summary>
    protected virtual void RegisterGameServices()
    {
    }

    /// <summary>Runs once the scene group is ready.</summary>
    protected virtual void PostAwake()
    {
    }

    protected void RegisterService<TService>(TService service) where TService : class, IService =>
        _container!.RegisterSingle(service, ServiceType);

    protected override void OnCreate() => _ = BootRoutine.Run(CreateAsync);

    protected override void OnDestroy()
    {
        if (_container is null || _settings is null)
            return;
        _container.DestroyFromBehaviour(ServiceType);
        Debug("'Scene Behaviour' destroyed", _settings.Debug);
    }

    private async Task CreateAsync()
    {
        if (!Setup())
            return;
        RegisterGameServices();
        await _container!.SetupFromBehaviourAsync(ServiceType);
        PostAwake();
    }

    /// <summary>Takes the container and the root settings the project behaviour built and loaded.</summary>
    private bool Setup()
    {
        _container = Service.Container;
        if (_container is null)
        {
            Error("'Scene Behaviour' found no service container: the project behaviour must be created first", true);
            return false;
        }
        _settings = _container.Settings;
        return true;
    }
}
