using Yorp.Game.Services.SaveLoad;
using Zarvo.Infrastructure;
using Zarvo.Services.SaveLoad;
using Zarvo.Services.SceneLoader;

namespace Yorp.Game.Infrastructure;

/// <summary>The game's entry point: the one behaviour of the first scene, alive for the whole run.</summary>
/// <remarks>The framework's services come from the root settings' toggles; the game adds its own here.</remarks>
public sealed class ProjectBehaviour : ProjectBehaviourBase
{
    /// <summary>The framework has no save-load service of its own: the game's keeps its progress record.</summary>
    protected override void RegisterSaveLoadService() =>
        RegisterService<ISaveLoadService<ProgressData>>(new SaveLoadService<ProgressData>());

    /// <summary>The project group is ready: the level loads behind the curtain, which lifts once it stands.</summary>
    protected override void PostAwake()
    {
        var loader = GetService<ISceneLoaderService>();
        if (loader is null)
            return;
        loader.LoadingCurtain?.Show();
        loader.LoadSceneAsync(nameof(SceneNames.Level1), () => loader.LoadingCurtain?.Hide());
    }
}
