using Yorp.Game.Services.DynamicSpawner;
using Yorp.Game.Services.Story;
using Yorp.Game.Services.UI;
using Zarvo.Infrastructure;
using Zarvo.Services.StateMachine;

namespace Yorp.Game.Infrastructure.StateMachine.States;

/// <summary>The level is playing: its permanent windows are open, and in free play the traffic comes back.</summary>
public sealed class GameLoopState : NetZarvo, IState, IExitableState
{
    private readonly IUiService? _ui;
    private readonly IStoryService? _storyService;
    private IDynamicSpawnerService? _dynamicSpawner;

    public GameLoopState()
    {
        _ui = GetService<IUiService>();
        _storyService = GetService<IStoryService>();
    }

    public void Enter()
    {
        _dynamicSpawner = GetService<IDynamicSpawnerService>();
        _ui?.CreateWindow(WindowId.PlayerStatBar);
        _ui?.CreateWindow(WindowId.Compass);
        // In the tutorials the streets stay as placed; the end of the spit-and-dung tutorial starts the traffic.
        if (_storyService is not null && _storyService.ActiveQuest >= QuestId.Q7)
            _dynamicSpawner?.StartSpawn();
    }

    public void Exit()
    {
    }
}
