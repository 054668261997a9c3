using Yorp.Game.Services.PlayerSpawner;

namespace Yorp.Game.Services.SaveLoad;

/// <summary>The saved player; <see cref="PlayerId.None"/> reads back as the spawner settings' default player.</summary>
[Serializable]
public struct PlayerData
{
    public PlayerId PlayerId;
}
