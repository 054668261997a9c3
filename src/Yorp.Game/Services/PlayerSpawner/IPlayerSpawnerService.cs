using Yorp.Game.Services.Controller;
using Zarvo.Services;

namespace Yorp.Game.Services.PlayerSpawner;

/// <summary>Creates the level's player and hands it, and its character controller, to those who wait for them.</summary>
public interface IPlayerSpawnerService : ISceneService
{
    /// <summary>Makes the player at one of the level's spawn points; null when the chosen player has no template.</summary>
    Player? CreatePlayer();

    /// <summary>The player, or null before it is created.</summary>
    Player? GetPlayer();

    /// <summary>Completes with the player once it stands at its spawn point; later, on the main thread, if it already does.</summary>
    Task<Player> GetPlayerAsync();

    /// <summary>The player's controller, or null before the player is created.</summary>
    ICharacterController? GetPlayerController();

    /// <summary>Completes with the player's controller once it has been found; later, on the main thread, if it already has.</summary>
    Task<ICharacterController> GetPlayerControllerAsync();
}
