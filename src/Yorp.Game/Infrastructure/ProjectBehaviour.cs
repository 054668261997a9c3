using Yorp.Game.Infrastructure.StateMachine.States;
using Yorp.Game.Services.CameraWrapper;
using Yorp.Game.Services.GamePause;
using Yorp.Game.Services.SaveLoad;
using Yorp.Game.Services.Sounds;
using Yorp.Game.Services.StaticData;
using Yorp.Game.Services.Statistics;
using Yorp.Game.Services.Story;
using Yorp.Game.Services.UI;
using Zarvo.Infrastructure;
using Zarvo.Services.SaveLoad;
using Zarvo.Services.StateMachine;

namespace Yorp.Game.Infrastructure;

/// <summary>The game's entry point: the one behaviour of the first scene, alive for the whole run.</summary>
/// <remarks>The framework's services come from the root settings' toggles; the game adds its own here.</remarks>
public sealed class ProjectBehaviour : ProjectBehaviourBase
{
    /// <summary>The framework has no save-load service of its own: the game's keeps its progress record.</summary>
    protected override void RegisterSaveLoadService() =>
        RegisterService<ISaveLoadService<ProgressData>>(new SaveLoadService<ProgressData>());

    /// <summary>The game's project services, in the order they are set up; the static data loads every settings
    /// asset when it is built, before any of them starts.</summary>
    protected override void RegisterGameServices()
    {
        RegisterService<IUiService>(new UiService());
        RegisterService<IStoryService>(new StoryService());
        RegisterService<IGamePauseService>(new GamePauseService());
        RegisterService<ICameraWrapperService>(new CameraWrapperService());
        RegisterService<IStatisticsService>(new StatisticsService());
        RegisterService<IStaticDataService>(new StaticDataService());
        RegisterService<ISoundService>(new SoundService());
    }

    /// <summary>The project group is ready: the application states take over, starting with the level.</summary>
    protected override void PostAwake()
    {
        var stateMachine = GetService<IStateMachineService>();
        if (stateMachine is null)
            return;
        stateMachine.AddState(typeof(LoadMenuState), new LoadMenuState());
        stateMachine.AddState(typeof(MenuState), new MenuState());
        stateMachine.AddState(typeof(LoadLevelState), new LoadLevelState());
        stateMachine.AddState(typeof(GameLoopState), new GameLoopState());
        stateMachine.Enter<LoadLevelState>();
    }
}
