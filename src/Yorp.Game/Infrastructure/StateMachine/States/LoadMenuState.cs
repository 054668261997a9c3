/*
 * Enter shows the curtain and starts an asynchronous load of the menu scene; the load's callback
 * enters MenuState, and the curtain is hidden when this state is exited.
 */
using Yorp.Game.Infrastructure;
using Zarvo.Infrastructure;
using Zarvo.Services.SceneLoader;
using Zarvo.Services.StateMachine;

namespace Yorp.Game.Infrastructure.StateMachine.States;

/// <summary>Loads the menu scene behind the curtain. Registered so that a menu can be added; nothing enters it.</summary>
public sealed class LoadMenuState : NetZarvo, IState, IExitableState
{
    private readonly IStateMachineService? _stateMachine;
    private readonly ISceneLoaderService? _sceneLoader;
    private readonly ILoadingCurtain? _loadingCurtain;

    public LoadMenuState()
    {
        _stateMachine = GetService<IStateMachineService>();
        _sceneLoader = GetService<ISceneLoaderService>();
        // Read from the loader, so it must follow that lookup; without a loader it stays null and
        // Show and Hide do nothing.
        _loadingCurtain = _sceneLoader?.LoadingCurtain;
    }

    public void Enter()
    {
        _loadingCurtain?.Show();
        _sceneLoader?.LoadSceneAsync(nameof(SceneNames.Menu), OnLoaded);
    }

    public void Exit() => _loadingCurtain?.Hide();

    private void OnLoaded() => _stateMachine?.Enter<MenuState>();
}
