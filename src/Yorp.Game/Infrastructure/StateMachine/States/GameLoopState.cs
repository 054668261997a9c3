using Yorp.Game.Services.UI;
using Zarvo.Infrastructure;
using Zarvo.Services.StateMachine;

namespace Yorp.Game.Infrastructure.StateMachine.States;

/// <summary>The level is playing: its permanent windows are open.</summary>
public sealed class GameLoopState : NetZarvo, IState, IExitableState
{
    private readonly IUiService? _ui;

    public GameLoopState() => _ui = GetService<IUiService>();

    public void Enter() => _ui?.CreateWindow(WindowId.Compass);

    public void Exit()
    {
    }
}
