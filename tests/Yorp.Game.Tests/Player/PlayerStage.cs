using System.Numerics;
using Engine.Scenes;
using Yorp.Content.Players;
using Yorp.Game.Services.PlayerSpawner;
using Yorp.Game.Services.SaveLoad;
using Yorp.Game.Services.Skills;
using Yorp.Game.Tests.Fakes;
using Zarvo.Services.SaveLoad;

namespace Yorp.Game.Tests.Players;

/// <summary>A level with a wide floor and the given spawn points, the real player and shot templates, and the
/// spawner and skills services set up in the level's order.</summary>
public sealed class PlayerStage : LevelStage
{
    public PlayerStage(Vector3[]? spawnPoints = null, Action<ServiceFixture>? assets = null, ProgressData saved = default)
    {
        assets?.Invoke(Fixture);
        Lend(PlayerContent.Register, PlayerContent.Names);
        Fixture.StartWorld(_ =>
        {
            Floor();
            foreach (var at in spawnPoints ?? [])
                new SceneObject("SpawnPoint") { Transform = { Position = at } }.Add(new PlayerSpawnerPoint());
        });
        SaveLoad.Progress = saved;
        RegisterBasics();
        Fixture.Register<ISaveLoadService<ProgressData>>(SaveLoad);
        Fixture.Register<IPlayerSpawnerService>(Spawner);
        Fixture.Register<ISkillsService>(Skills);
        Fixture.Start(Spawner);
        Fixture.Start(Skills);
    }

    public MemorySaveLoad SaveLoad { get; } = new();

    public PlayerSpawnerService Spawner { get; } = new();

    public SkillsService Skills { get; } = new();

    /// <summary>Steps whole frames of 0.02 s until the game clock has passed <paramref name="seconds"/> more.</summary>
    public void Run(double seconds) => Fixture.Step((int)Math.Ceiling(seconds / 0.02));
}
