using Yorp.Game.Services.DynamicSpawner;
using Yorp.Game.Services.UI;
using Zarvo.Infrastructure;
using Zarvo.Services.StateMachine;

namespace Yorp.Game.Infrastructure.StateMachine.States;

/// <summary>The level is playing: its permanent windows are open.</summary>
public sealed class GameLoopState : NetZarvo, IState, IExitableState
{
    private readonly IUiService? _ui;

    public GameLoopState() => _ui = GetService<IUiService>();

    public void Enter()
    {
        var dynamicSpawner = GetService<IDynamicSpawnerService>();
        _ui?.CreateWindow(WindowId.PlayerStatBar);
        _ui?.CreateWindow(WindowId.Compass);
        // Until the story holds the player in its tutorials, the city is in free play: cars come back at once.
        dynamicSpawner?.StartSpawn();
    }

    public void Exit()
    {
    }
}
