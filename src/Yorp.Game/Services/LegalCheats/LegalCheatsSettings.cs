using Engine.Resources;
using Engine.Scenes;

namespace Yorp.Game.Services.LegalCheats;

/// <summary>Settings of the developer cheats: the cheat templates to make in the editor.</summary>
public sealed class LegalCheatsSettings
{
    public bool Debug;
    public List<AssetRef<SceneObject>> Cheats = new();
}
