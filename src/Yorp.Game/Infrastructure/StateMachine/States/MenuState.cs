using Zarvo.Infrastructure;
using Zarvo.Services.SceneLoader;
using Zarvo.Services.StateMachine;

namespace Yorp.Game.Infrastructure.StateMachine.States;

/// <summary>The menu, which has nothing to do yet: its services are looked up so that it can grow one.</summary>
public sealed class MenuState : NetZarvo, IState, IExitableState
{
    private readonly IStateMachineService? _stateMachine;
    private readonly ISceneLoaderService? _sceneLoader;
    private readonly ILoadingCurtain? _loadingCurtain;

    public MenuState()
    {
        _stateMachine = GetService<IStateMachineService>();
        _sceneLoader = GetService<ISceneLoaderService>();
        _loadingCurtain = _sceneLoader?.LoadingCurtain;
    }

    public void Enter()
    {
    }

    public void Exit()
    {
    }
}
