using Yorp.Game.Services.Controller;
using Zarvo.Services;

namespace Yorp.Game.Services.PlayerSpawner;

/// <summary>Creates the level's player and hands it to those who wait for it.</summary>
public interface IPlayerSpawnerService : ISceneService
{
    /// <summary>Completes with the player once it stands at its spawn point; at once if it already does.</summary>
    Task<Player> GetPlayerAsync();

    /// <summary>Completes with the player's controller once it has been found on the player; at once if it has.</summary>
    Task<ICharacterController> GetPlayerControllerAsync();
}
