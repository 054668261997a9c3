using Engine.Audio;
using Engine.Resources;
using Engine.Scenes;
using Quarn.PedestrianSystem;
using Yorp.Content.Audio;
using Yorp.Content.Cars;
using Yorp.Content.Developer;
using Yorp.Content.People;
using Yorp.Content.Players;
using Yorp.Content.Quests;
using Yorp.Content.Windows;
using Yorp.Game.Services.UI.Input;

namespace Yorp.Content;

/// <summary>Puts the game's templates and clips into the shared catalogs, where settings and tables find them by name.</summary>
/// <remarks>The catalogs outlive worlds, so every name is registered only where it is missing: calling this again is harmless.</remarks>
public static class GameContent
{
    private static readonly object Gate = new();

    public static void Register()
    {
        lock (Gate)
        {
            // The tunes take the longest to build: they go on other cores while the templates register.
            _ = GameAudio.BuildAhead();
            var templates = NamedCatalog<SceneObject>.Shared;
            WindowTemplates.Register(templates);
            AudioSourceTemplates.Register(templates);
            PlayerContent.Register(templates);
            CarTemplates.Register(templates);
            DeveloperOverlay.Register(templates);
            GrabItems.GrabItemTemplates.Register(templates);
            QuestContent.Register(templates);
            templates.RegisterIfMissing(MobileInputLayout.TemplateName, MobileInputLayout.CreateTemplate);
            GameAudio.Register(NamedCatalog<AudioClip>.Shared);
            PedestrianTemplates.Register(NamedCatalog<PedestrianPool>.Shared);
            PedestrianLayers.Name();
        }
    }
}
