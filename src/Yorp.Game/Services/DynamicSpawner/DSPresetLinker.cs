using Engine.Resources;
using Engine.Scenes;

namespace Yorp.Game.Services.DynamicSpawner;

/// <summary>The car template placed for one kind of spawn point.</summary>
[Serializable]
public struct DSPresetLinker
{
    public DSPropsID PropsID;

    /// <summary>A car template whose root carries the spawnable-props component.</summary>
    public AssetRef<SceneObject> Props;
}
