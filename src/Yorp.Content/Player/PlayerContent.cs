using Engine.Resources;
using Engine.Scenes;

namespace Yorp.Content.Players;

/// <summary>Registers the player and its shots by the names that the players table and the player refer to.</summary>
public static class PlayerContent
{
    public static IEnumerable<string> Names => [PlayerTemplate.Name, ShotTemplates.SpitBlob, ShotTemplates.DungLump, ShotTemplates.SpitSplat, ShotTemplates.DungSplat];

    /// <summary>Registers what the catalog does not hold yet, so a second call changes nothing.</summary>
    public static void Register(NamedCatalog<SceneObject> catalog)
    {
        catalog.RegisterIfMissing(PlayerTemplate.Name, PlayerTemplate.Build);
        foreach (var template in ShotTemplates.Build())
            if (!catalog.TryGet(template.Name, out _))
                catalog.Register(template.Name, template);
    }
}
