using Engine;
using Yorp.Game.Services.GamePause;
using Yorp.Game.Services.InputWrapper;
using Yorp.Game.Services.LegalCheats;
using Yorp.Game.Services.PlayerSpawner;
using Yorp.Game.Services.Sounds;
using Yorp.Game.Services.Story;
using Yorp.Game.Services.UI;
using Yorp.Game.Services.UI.CanvasCamera;
using Zarvo.Infrastructure;
using Zarvo.Services.SceneLoader;
using Zarvo.Services.StateMachine;

namespace Yorp.Game.Infrastructure.StateMachine.States;

/// <summary>Loads the level behind the curtain, then builds what the level needs, in order, and starts the game loop.</summary>
/// <remarks>The level's services are replaced at every load, so they are looked up again once the scene stands.</remarks>
public sealed class LoadLevelState : NetZarvo, IState, IExitableState
{
    private readonly IStateMachineService? _stateMachine;
    private readonly ISceneLoaderService? _sceneLoader;
    private readonly ILoadingCurtain? _loadingCurtain;
    private readonly IUiService? _ui;
    private readonly IStoryService? _story;
    private readonly ISoundService? _soundService;
    private readonly IGamePauseService? _pause;
    private IInputWrapperService? _inputWrapperService;
    private IPlayerSpawnerService? _playerSpawner;
    private ILegalCheatsService? _cheats;

    public LoadLevelState()
    {
        _stateMachine = GetService<IStateMachineService>();
        _sceneLoader = GetService<ISceneLoaderService>();
        _ui = GetService<IUiService>();
        _story = GetService<IStoryService>();
        _soundService = GetService<ISoundService>();
        _pause = GetService<IGamePauseService>();
        _loadingCurtain = _sceneLoader?.LoadingCurtain;
    }

    public void Enter()
    {
        _loadingCurtain?.Show();
        _sceneLoader?.LoadSceneAsync(nameof(SceneNames.Level1), OnLoaded);
    }

    public void Exit() => _loadingCurtain?.Hide();

    private void OnLoaded()
    {
        GetSceneServices();
        _playerSpawner?.CreatePlayer();
        _ui?.UISceneSetup();
        _inputWrapperService?.Construct();
        _story?.Construct();
        _stateMachine?.Enter<GameLoopState>();
        // The pause outlives the level, but its window went with the old one: without it nothing is left to resume by.
        if (_pause is { IsPause: true })
            _ui?.CreateWindow(WindowId.Settings);
        CameraCanvas.Instance?.ActiveCamera();
        _inputWrapperService?.InvokeShowCatch(false);
        _cheats?.InitOnlyEditor();
        _soundService?.CreateSceneBackgroundAudioSource();
        // Only now is there something to play; a host that watches the start for failures can stop watching.
        World.Current?.ReportPlayable();
    }

    private void GetSceneServices()
    {
        _playerSpawner = GetService<IPlayerSpawnerService>();
        _inputWrapperService = GetService<IInputWrapperService>();
        _cheats = GetService<ILegalCheatsService>();
    }
}
