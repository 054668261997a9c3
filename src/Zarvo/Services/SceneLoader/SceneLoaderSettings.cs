using Engine.Resources;

namespace Zarvo.Services.SceneLoader;

/// <summary>Settings of the scene loader: its debug lines and the template of its curtain.</summary>
public sealed class SceneLoaderSettings : IZarvoSettings
{
    public bool Debug;

    /// <summary>The curtain's template by name; by default the framework's own, which content may replace.</summary>
    public AssetRef<LoadingCurtain> LoadingCurtainPrefab = new(DefaultLoadingCurtain.Name);
}
