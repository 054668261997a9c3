namespace Yorp.Game.Services.PlayerSpawner;

/// <summary>Settings of the player spawner: the player to use while none is saved.</summary>
public sealed class PlayerSpawnerSettings
{
    public bool Debug;

    /// <summary>None until the asset names the real default.</summary>
    public PlayerId DefaultPlayerId = PlayerId.None;
}
