using Engine.Resources;
using Engine.Scenes;

namespace Yorp.Game.Services.UI;

/// <summary>One window: its id and the template whose root carries the window component.</summary>
public sealed class WindowStaticData
{
    public WindowId WindowId;
    public AssetRef<SceneObject> WindowPrefab;
}
