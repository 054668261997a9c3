using Zarvo.Services;

namespace Yorp.Game.Services.GamePause;

/// <summary>The game's own pause, by the engine's time scale; apart from the application pause that every service gets.</summary>
public interface IGamePauseService : IProjectService
{
    bool IsPause { get; }

    /// <summary>True on pausing, false on resuming; raised only when the state changes.</summary>
    event Action<bool>? OnPause;

    void Pause();

    void Play();
}
