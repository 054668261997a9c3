using Engine.Resources;
using Engine.Scenes;

namespace Yorp.Content.Players;

/// <summary>Registers the player and its shots by the names that the players table and the player refer to.</summary>
public static class PlayerContent
{
    public static IEnumerable<string> Names => [PlayerTemplate.Name, ShotTemplates.SpitBlob, ShotTemplates.DungLump, ShotTemplates.SpitSplat, ShotTemplates.DungSplat];

    public static void Register(NamedCatalog<SceneObject> catalog)
    {
        catalog.Register(PlayerTemplate.Name, PlayerTemplate.Build());
        foreach (var template in ShotTemplates.Build())
            catalog.Register(template.Name, template);
    }
}
