using Zarvo.Infrastructure;
using Zarvo.Services.SaveLoad;

namespace Zarvo.Services;

/// <summary>The one service container: registers a service per interface and drives each group's lifecycle.</summary>
/// <remarks>
/// Lookups read the interface's <see cref="SingleService{TService}"/> slot only. Every walk goes over the
/// <see cref="ServiceTable"/> in slot order. A service's group is the marker its class carries
/// (<see cref="IProjectService"/>, <see cref="ISceneService"/>); the group given at registration is only printed.
/// </remarks>
public sealed class Service : NetZarvo
{
    private readonly ZarvoSettings _settings;
    private readonly ServiceTable _services = new();
    private ISaveLoadService? _saveLoad;

    public Service(ZarvoSettings settings)
    {
        _settings = settings;
        Container = this;
    }

    /// <summary>The container built last; empty once its project group has been removed.</summary>
    public static Service? Container { get; private set; }

    /// <summary>The root settings the project behaviour loaded, handed on so that nothing reads them again.</summary>
    public ZarvoSettings Settings => _settings;

    public void RegisterSingle<TService>(TService service, ServiceType type) where TService : class, IService
    {
        if (SingleService<TService>.Instance is { } taken)
        {
            Error($"{type} service '{ClassName.Of(taken)}' is already registered", true);
            return;
        }
        SingleService<TService>.Instance = service;
        _services.Add(service, SingleService<TService>.Remove);
        Debug($"{type} service '{ClassName.Of(service)}' registered. Count services: {_services.Count}", _settings.Debug);
        if (service is ISaveLoadService saveLoad)
            _saveLoad = saveLoad;
    }

    public TService? GetSingle<TService>() where TService : class
    {
        if (SingleService<TService>.Instance is { } service)
            return service;
        var type = typeof(TService);
        var group = typeof(ISceneService).IsAssignableFrom(type) ? ServiceType.Scene
            : typeof(IProjectService).IsAssignableFrom(type) ? ServiceType.Project
            : ServiceType.Unknown;
        var hint = typeof(IZarvoService).IsAssignableFrom(type)
            ? ZarvoConstants.SettingsHint
            : "Register the service '" + type.Name + "'";
        Error($"{group} service '{type.Name}' not registered. " + hint, true);
        return null;
    }

    /// <summary>Injects, initialises one by one, offers to the saved list and readies one group, pass by pass.</summary>
    /// <remarks>A failing step ends the setup there: no service of the group becomes ready.</remarks>
    public async Task SetupFromBehaviourAsync(ServiceType type)
    {
        foreach (var service in GetServicesByType(type))
        {
            service.Inject();
            Debug($"{type} service '{ClassName.Of(service)}' injected", _settings.Debug);
        }
        foreach (var service in GetServicesByType(type))
        {
            await service.InitAsync();
            Debug($"{type} service '{ClassName.Of(service)}' initiated", _settings.Debug);
        }
        if (_saveLoad is { } saveLoad)
            foreach (var service in GetServicesByType(type))
            {
                saveLoad.AddToSavedList(service);
                Debug($"{type} service '{ClassName.Of(service)}' add to 'Saved List'", _settings.Debug);
            }
        foreach (var service in GetServicesByType(type))
        {
            service.SetReady();
            Debug($"{type} service '{ClassName.Of(service)}' is ready", _settings.Debug);
        }
    }

    public void UpdateFromBehaviour() => _services.Tick<ITickable>(static t => t.Tick());

    public void FixedUpdateFromBehaviour() => _services.Tick<IFixedTickable>(static t => t.FixedTick());

    public void LateUpdateFromBehaviour() => _services.Tick<ILateTickable>(static t => t.LateTick());

    /// <summary>Reaches every service, ready or not and of any group.</summary>
    public void PauseFromBehaviour(bool isPause)
    {
        var version = _services.Version;
        for (var i = 0; i < _services.SlotCount; i++)
        {
            _services.EnsureUnchanged(version);
            if (_services.At(i) is not { } service)
                continue;
            service.Pause(isPause);
            Debug($"Service '{ClassName.Of(service)}' paused '{isPause}'", _settings.Debug);
        }
    }

    /// <summary>Destroys one group, takes it off the saved list and removes it, pass by pass.</summary>
    public void DestroyFromBehaviour(ServiceType type)
    {
        foreach (var service in GetServicesByType(type))
        {
            service.Destroy();
            Debug($"{type} service '{ClassName.Of(service)}' destroyed", _settings.Debug);
        }
        if (_saveLoad is { } saveLoad)
            foreach (var service in GetServicesByType(type))
            {
                saveLoad.RemoveFromSavedList(service);
                Debug($"{type} service '{ClassName.Of(service)}' remove from 'Saved List'", _settings.Debug);
            }
        var entries = GetActionsByType(type);
        foreach (var (service, remove) in entries)
        {
            remove();
            Debug($"{type} service '{ClassName.Of(service)}' invoke action 'Remove'", _settings.Debug);
        }
        foreach (var (service, _) in entries)
        {
            _services.Remove(service);
            Debug($"{type} service '{ClassName.Of(service)}' remove. Count services: {_services.Count}", _settings.Debug);
        }
        if (type != ServiceType.Project)
            return;
        Container = null;
        Debug("'Service container' removed", _settings.Debug);
    }

    private List<IService> GetServicesByType(ServiceType type)
    {
        var group = new List<IService>();
        for (var i = 0; i < _services.SlotCount; i++)
            if (_services.At(i) is { } service && InGroup(service, type))
                group.Add(service);
        return group;
    }

    private List<(IService Service, Action Remove)> GetActionsByType(ServiceType type)
    {
        var group = new List<(IService, Action)>();
        for (var i = 0; i < _services.SlotCount; i++)
            if (_services.EntryAt(i) is { } entry && InGroup(entry.Service, type))
                group.Add(entry);
        return group;
    }

    private static bool InGroup(IService service, ServiceType type) => type switch
    {
        ServiceType.Project => service is IProjectService,
        ServiceType.Scene => service is ISceneService,
        _ => false,
    };
}
