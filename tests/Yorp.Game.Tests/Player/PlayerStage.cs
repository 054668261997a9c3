using System.Numerics;
using Engine.Physics;
using Engine.Resources;
using Engine.Scenes;
using Yorp.Content.Players;
using Yorp.Game.Services.PlayerSpawner;
using Yorp.Game.Services.SaveLoad;
using Yorp.Game.Services.Skills;
using Yorp.Game.Services.Sounds;
using Yorp.Game.Services.StaticData;
using Yorp.Game.Tests.Fakes;
using Zarvo.Services;
using Zarvo.Services.Audio;
using Zarvo.Services.Factory;
using Zarvo.Services.SaveLoad;

namespace Yorp.Game.Tests.Players;

/// <summary>A level with a wide floor and the given spawn points, the real player and shot templates, and the
/// spawner and skills services set up in the level's order.</summary>
public sealed class PlayerStage : IDisposable
{
    public PlayerStage(Vector3[]? spawnPoints = null, Action<ServiceFixture>? assets = null, ProgressData saved = default)
    {
        assets?.Invoke(Fixture);
        PlayerContent.Register(NamedCatalog<SceneObject>.Shared);
        Fixture.StartWorld(_ =>
        {
            var floor = new SceneObject("Floor");
            floor.Transform.Position = new Vector3(0, -0.5f, 0);
            floor.Add(new BoxCollider(new Vector3(400, 1, 400)));
            foreach (var at in spawnPoints ?? [])
                new SceneObject("SpawnPoint") { Transform = { Position = at } }.Add(new PlayerSpawnerPoint());
        });
        SaveLoad.Progress = saved;
        Fixture.Register<IStaticDataService>(new StaticDataService());
        Fixture.Register<ISaveLoadService<ProgressData>>(SaveLoad);
        Fixture.Register<IFactoryService>(new FactoryService());
        Fixture.Register<ISoundService>(Sounds);
        Fixture.Register<IPlayerSpawnerService>(Spawner);
        Fixture.Register<ISkillsService>(Skills);
        Fixture.Start(Spawner);
        Fixture.Start(Skills);
    }

    public ServiceFixture Fixture { get; } = new();

    public MemorySaveLoad SaveLoad { get; } = new();

    public RecordingSounds Sounds { get; } = new();

    public PlayerSpawnerService Spawner { get; } = new();

    public SkillsService Skills { get; } = new();

    /// <summary>Steps whole frames of 0.02 s until the game clock has passed <paramref name="seconds"/> more.</summary>
    public void Run(double seconds) => Fixture.Step((int)Math.Ceiling(seconds / 0.02));

    public void Dispose()
    {
        foreach (var name in PlayerContent.Names)
            NamedCatalog<SceneObject>.Shared.Remove(name);
        Fixture.Dispose();
    }

    /// <summary>Remembers every sound asked for, by clip and group.</summary>
    public sealed class RecordingSounds : ServiceBase, ISoundService
    {
        public List<(string Clip, AudioMixerType Group)> Played { get; } = new();

        public void CreateSceneBackgroundAudioSource()
        {
        }

        public void PlayMusic(string clipName)
        {
        }

        public void PlaySound(string clipName, AudioMixerType group) => Played.Add((clipName, group));

        public float GetVolumeSound() => 1f;

        public float GetVolumeMusic() => 1f;

        public void SetVolumeSound(float volume)
        {
        }

        public void SetVolumeMusic(float volume)
        {
        }
    }
}
