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
