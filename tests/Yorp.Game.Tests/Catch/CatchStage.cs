using System.Numerics;
using Engine.Physics;
using Engine.Resources;
using Engine.Scenes;
using Yorp.Content.GrabItems;
using Yorp.Content.Players;
using Yorp.Game.Interactive;
using Yorp.Game.Services.InputWrapper;
using Yorp.Game.Services.PlayerSpawner;
using Yorp.Game.Services.SaveLoad;
using Yorp.Game.Services.Skills;
using Yorp.Game.Services.TriggerProvider;
using Yorp.Game.Services.UI;
using Yorp.Game.Services.Wanted;
using Yorp.Game.Tests.Fakes;
using Zarvo.Services;
using Zarvo.Services.CoroutineRunner;
using Zarvo.Services.SaveLoad;

namespace Yorp.Game.Tests.Catch;

/// <summary>A floor with the real player standing at the origin facing +z, the shipped catch settings and the
/// services the catch meets in a level: skills, input, triggers, wanted, factory and the routine runner.</summary>
internal sealed class CatchStage : LevelStage
{
    /// <param name="overDrop">Stand the player on a pillar over a deep drop, the items in reach on a stand of their own.</param>
    /// <param name="services">More services for the level, registered with the rest before they are set up.</param>
    public CatchStage(bool overDrop = false, Action<ServiceFixture>? services = null)
    {
        Lend(PlayerContent.Register, PlayerContent.Names);
        Lend(GrabItemTemplates.Register, GrabItemTemplates.Names);
        Behaviour? host = null;
        Fixture.StartWorld(_ =>
        {
            new SceneObject("Ticker").Add(new ContainerTicker());
            host = new SceneObject("Routines").Add(new RoutineHost());
            Floor(top: overDrop ? -30f : 0f);
            if (!overDrop)
                return;
            new SceneObject("Pillar") { Transform = { Position = new Vector3(0, -0.5f, -0.5f) } }.Add(new BoxCollider(new Vector3(1.6f, 1, 1.6f)));
            Stand = new SceneObject("Stand") { Transform = { Position = new Vector3(0, -0.5f, 2f) } };
            Stand.Add(new BoxCollider(new Vector3(1.6f, 1, 1.2f)));
            new SceneObject("SpawnPoint").Add(new PlayerSpawnerPoint());
        });
        Fixture.Register<ICoroutineRunnerService>(new CoroutineRunnerService(host!));
        RegisterBasics();
        Fixture.Register<IUiService>(new UiService());
        Fixture.Register<ISaveLoadService<ProgressData>>(new MemorySaveLoad());
        Fixture.Register<ITriggerProviderService>(new TriggerProviderService());
        Fixture.Register<IWantedService>(Wanted);
        Fixture.Register<IInputWrapperService>(Input);
        Fixture.Register<IPlayerSpawnerService>(Spawner);
        Fixture.Register<ISkillsService>(Skills);
        services?.Invoke(Fixture);
        Input.OnShowCatch += Button.Add;
        SetUpServices();
        Player = Spawner.CreatePlayer()!;
        Fixture.Step(1);
    }

    /// <summary>What the items stand on over the drop; null on the plain floor.</summary>
    public SceneObject? Stand { get; private set; }

    public WantedService Wanted { get; } = new();

    public JoystickHandler Input { get; } = new();

    public PlayerSpawnerService Spawner { get; } = new();

    public SkillsService Skills { get; } = new();

    public Player Player { get; }

    /// <summary>Every show (true) and hide (false) of the catch button, in order.</summary>
    public List<bool> Button { get; } = new();

    public CatchSkill Catch => (CatchSkill)Skills.GetSkill(SkillId.Catch)!;

    public CatchPreActivatorSkill Reach => (CatchPreActivatorSkill)Skills.GetSkillPreActivator(SkillId.Catch)!;

    /// <summary>An air conditioner as the roofs have them, standing at <paramref name="position"/>.</summary>
    public GrabItem Place(Vector3 position, string template = GrabItemTemplates.LargeAirConditioner)
    {
        var unit = Fixture.World.Instantiate(NamedCatalog<SceneObject>.Shared.Get(template), position: position);
        return unit.Get<GrabItem>()!;
    }

    /// <summary>Presses catch as the controls do.</summary>
    public void Press() => Spawner.GetPlayerController()!.SetSkill(SkillId.Catch);

    public void Run(double seconds, double frame = 0.02)
    {
        for (var t = 0.0; t < seconds - 1e-9; t += frame)
            Fixture.World.Step(frame);
    }

    private sealed class RoutineHost : Behaviour;
}
