namespace Zarvo.Services.SceneLoader;

/// <summary>Replaces the scene by another one, named by the caller, reporting progress and calling back once it is active.</summary>
public interface ISceneLoaderService : IZarvoService, IProjectService, IService
{
    /// <summary>The load's progress, 0 to 1: readings below 0.9 as they come, then 1 just before activation.</summary>
    event Action<float> OnProgressUpdated;

    /// <summary>Starts the load and returns at once; <paramref name="onLoaded"/> runs once the new scene is active.</summary>
    void LoadSceneAsync(string sceneName, Action? onLoaded);

    /// <summary>The full-screen overlay made at start-up; absent when its template could not be found.</summary>
    ILoadingCurtain? LoadingCurtain { get; }
}
