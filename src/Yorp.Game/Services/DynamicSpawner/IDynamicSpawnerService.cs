using Zarvo.Services;

namespace Yorp.Game.Services.DynamicSpawner;

/// <summary>Keeps cars standing at the level's kerbside spawn points, placing each where the player cannot watch it appear.</summary>
public interface IDynamicSpawnerService : ISceneService
{
    /// <summary>Hands every waiting point to the cleanup service and spawns from then on; points with cars keep them.</summary>
    void StartSpawn();

    /// <summary>Stops placing cars; points already handed to the cleanup service stay with it.</summary>
    void EndSpawn();
}
