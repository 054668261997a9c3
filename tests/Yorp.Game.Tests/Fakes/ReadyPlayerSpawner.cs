using Engine.Scenes;
using Yorp.Game.Services.PlayerSpawner;
using Zarvo.Services;

namespace Yorp.Game.Tests.Fakes;

/// <summary>A player spawner whose player already stands in the scene.</summary>
public sealed class ReadyPlayerSpawner : ServiceBase, IPlayerSpawnerService
{
    public ReadyPlayerSpawner() => Player = new SceneObject("Player").Add(new Player());

    public Player Player { get; }

    public Task<Player> GetPlayerAsync() => Task.FromResult(Player);
}
