using Yorp.Game.Services.GamePause;
using Zarvo.Services;

namespace Yorp.Game.Services.CameraWrapper;

/// <summary>Ends scripted camera moves: raises the end and resumes a game that the move paused.</summary>
public sealed class CameraWrapperService : ServiceBase, ICameraWrapperService
{
    private IGamePauseService? _pause;

    public event Action? OnEndMove;

    public override void Inject() => _pause = GetService<IGamePauseService>();

    public override void Destroy() => Debug("Destroy in CameraWrapperService", true);

    public void FollowCamera(Action? callback, VirtualCamera? virtualCamera)
    {
    }

    public void Skip()
    {
    }

    public void EndMove()
    {
        OnEndMove?.Invoke();
        _pause?.Play();
    }

    public void ActiveCamera(bool isActive)
    {
    }
}
