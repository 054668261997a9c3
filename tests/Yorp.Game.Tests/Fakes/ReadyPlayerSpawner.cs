using Engine.Scenes;
using Yorp.Game.Services.Controller;
using Yorp.Game.Services.PlayerSpawner;
using Zarvo.Services;

namespace Yorp.Game.Tests.Fakes;

/// <summary>A player spawner whose player already stands in the scene.</summary>
/// <remarks>The controller wait stays pending until a test gives it one.</remarks>
public sealed class ReadyPlayerSpawner : ServiceBase, IPlayerSpawnerService
{
    private readonly TaskCompletionSource<ICharacterController> _controller = new();

    public ReadyPlayerSpawner() => Player = new SceneObject("Player").Add(new Player());

    public Player Player { get; }

    public Player? CreatePlayer() => Player;

    public Player? GetPlayer() => Player;

    public Task<Player> GetPlayerAsync() => Task.FromResult(Player);

    public ICharacterController? GetPlayerController() =>
        _controller.Task.IsCompletedSuccessfully ? _controller.Task.Result : null;

    public Task<ICharacterController> GetPlayerControllerAsync() => _controller.Task;

    public void SetController(ICharacterController controller) => _controller.TrySetResult(controller);
}
