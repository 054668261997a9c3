using Zarvo.Services;

namespace Yorp.Game.Services.CameraWrapper;

/// <summary>The hook for scripted camera moves; for now only the end of a move acts.</summary>
public interface ICameraWrapperService : IProjectService
{
    event Action? OnEndMove;

    /// <summary>Reserved for following a virtual camera; does nothing yet.</summary>
    void FollowCamera(Action? callback, VirtualCamera? virtualCamera);

    /// <summary>Reserved for skipping a move; does nothing yet.</summary>
    void Skip();

    /// <summary>Says the move has ended, then lets the game run again.</summary>
    void EndMove();

    /// <summary>Reserved for switching the scripted camera; does nothing yet.</summary>
    void ActiveCamera(bool isActive);
}
