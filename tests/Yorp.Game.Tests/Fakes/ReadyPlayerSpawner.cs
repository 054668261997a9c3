using Engine.Scenes;
using Yorp.Game.Services.Controller;
using Yorp.Game.Services.PlayerSpawner;
using Zarvo.Services;

namespace Yorp.Game.Tests.Fakes;

/// <summary>A player spawner whose player already stands in the scene, with no controller.</summary>
public sealed class ReadyPlayerSpawner : ServiceBase, IPlayerSpawnerService
{
    public ReadyPlayerSpawner() => Player = new SceneObject("Player").Add(new Player());

    public Player Player { get; }

    public Player? CreatePlayer() => Player;

    public Player? GetPlayer() => Player;

    public Task<Player> GetPlayerAsync() => Task.FromResult(Player);

    public ICharacterController? GetPlayerController() => null;

    public Task<ICharacterController> GetPlayerControllerAsync() => new TaskCompletionSource<ICharacterController>().Task;
}
