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
