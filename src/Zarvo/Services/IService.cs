namespace Zarvo.Services;

/// <summary>The lifecycle every registered service goes through, driven by the container.</summary>
public interface IService
{
    bool IsReady { get; }

    void Inject();

    Task InitAsync();

    void SetReady();

    void Pause(bool isPause);

    void Destroy();
}

/// <summary>A service that lives for the whole run.</summary>
public interface IProjectService : IService;

/// <summary>A service that lives for one level scene.</summary>
public interface ISceneService : IService;

/// <summary>Marks the interface of every framework service; each is a project service.</summary>
public interface IZarvoService : IProjectService, IService;

/// <summary>Marks every framework settings asset and the root settings.</summary>
public interface IZarvoSettings;

/// <summary>The lifetime group of a service.</summary>
public enum ServiceType
{
    Unknown = 0,
    Project = 1,
    Scene = 2,
}

/// <summary>Ticked once per frame.</summary>
public interface ITickable
{
    void Tick();
}

/// <summary>Ticked once per physics step.</summary>
public interface IFixedTickable
{
    void FixedTick();
}

/// <summary>Ticked once per frame, after all of the frame's updates.</summary>
public interface ILateTickable
{
    void LateTick();
}
