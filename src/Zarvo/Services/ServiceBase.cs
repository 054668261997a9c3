using Zarvo.Infrastructure;

namespace Zarvo.Services;

/// <summary>Base of every service: the ready flag and a do-nothing default for each lifecycle step.</summary>
/// <remarks>
/// It declares no interface; each service class adds its own, which brings <see cref="IService"/>, and these
/// members implement it. A service that starts at once overrides <see cref="Init"/>; one that must wait
/// overrides <see cref="InitAsync"/>.
/// </remarks>
public abstract class ServiceBase : NetZarvo
{
    public bool IsReady { get; private set; }

    public virtual void Inject()
    {
    }

    public virtual void Init()
    {
    }

    public virtual Task InitAsync()
    {
        Init();
        return Task.CompletedTask;
    }

    public virtual void SetReady() => IsReady = true;

    public virtual void Pause(bool isPause)
    {
    }

    public virtual void Destroy()
    {
    }
}
