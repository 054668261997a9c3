using Engine.Timing;
using Zarvo.Services;

namespace Yorp.Game.Services.GamePause;

/// <summary>Stops game time by a time scale of 0 and lets it run again at 1.</summary>
/// <remarks>
/// Resuming always sets 1, not an earlier scale: nothing else in the game changes the scale. The pause outlives a
/// level reload, so a level loaded while paused stays still until <see cref="Play"/>.
/// </remarks>
public sealed class GamePauseService : ServiceBase, IGamePauseService
{
    public bool IsPause { get; private set; }

    public event Action<bool>? OnPause;

    public void Pause()
    {
        if (IsPause)
            return;
        Time.Scale = 0f;
        IsPause = true;
        OnPause?.Invoke(true);
    }

    public void Play()
    {
        if (!IsPause)
            return;
        Time.Scale = 1f;
        IsPause = false;
        OnPause?.Invoke(false);
    }
}
