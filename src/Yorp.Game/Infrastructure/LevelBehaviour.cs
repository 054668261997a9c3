/*
 * Creates one new instance behind each interface, so a reloaded level does not carry over the old
 * objects. Consumers look the services up by interface: LoadLevelState takes the player spawner,
 * input and cheats once the scene has loaded, GameLoopState takes the dynamic spawner on entry,
 * and grab items register their colliders with the trigger provider when they start.
 */
using Yorp.Game.Services.Cleanup;
using Yorp.Game.Services.DistanceReaction;
using Yorp.Game.Services.DynamicSpawner;
using Yorp.Game.Services.InputWrapper;
using Yorp.Game.Services.LegalCheats;
using Yorp.Game.Services.Pedestrian;
using Yorp.Game.Services.PlayerSpawner;
using Yorp.Game.Services.QuestSpawner;
using Yorp.Game.Services.ScenePropsFinder;
using Yorp.Game.Services.SingleExecution;
using Yorp.Game.Services.Skills;
using Yorp.Game.Services.Targets;
using Yorp.Game.Services.TriggerProvider;
using Yorp.Game.Services.Wanted;
using Zarvo.Infrastructure;

namespace Yorp.Game.Infrastructure;

/// <summary>The level scene's bootstrap: it registers the level's services, which live and die with the scene.</summary>
/// <remarks>The order is the order of their setup and of their ticks on the first load.</remarks>
public sealed class LevelBehaviour : SceneBehaviourBase
{
    protected override void RegisterGameServices()
    {
        RegisterService<ICleanupService>(new CleanupService());
        RegisterService<ITargetsService>(new TargetsService());
        RegisterService<IPlayerSpawnerService>(new PlayerSpawnerService());
        RegisterService<IQuestSpawnerService>(new QuestSpawnerService());
        RegisterService<IDynamicSpawnerService>(new DynamicSpawnerService());
        RegisterService<ISkillsService>(new SkillsService());
        // The provider can return null; then no input service is registered, and LoadLevelState
        // skips its input calls through null checks. The type argument is inferred from
        // CreateService's declared return type, not spelled out as elsewhere.
        if (new InputProvider().CreateService() is { } input)
            RegisterService(input);
        RegisterService<IScenePropsFinderService>(new ScenePropsFinderService());
        RegisterService<ITriggerProviderService>(new TriggerProviderService());
        RegisterService<IPedestrianService>(new PedestrianService());
        // The roster is handed over by constructor and not registered here.
        RegisterService<IWantedService>(new WantedService(new PedestrianRoster()));
        RegisterService<ILegalCheatsService>(new LegalCheatsService());
        RegisterService<ISingleExecutionService>(new SingleExecutionService());
        RegisterService<IDistanceReactionService>(new DistanceReactionService());
    }
}
