using Engine.Resources;
using Engine.Scenes;

namespace Yorp.Game.Services.PlayerSpawner;

/// <summary>One player character: its id and the template whose root carries the player component.</summary>
public sealed class PlayerStaticData
{
    public PlayerId PlayerId;
    public AssetRef<SceneObject> PlayerPrefab;
}
