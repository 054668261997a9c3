using System.Collections;
using Engine;
using Engine.Resources;
using Engine.Scenes;
using Zarvo.Extensions;
using Zarvo.Services.CoroutineRunner;

namespace Zarvo.Services.SceneLoader;

/// <summary>Loads scenes by name over several frames, holding activation until loading is complete, and owns the curtain.</summary>
/// <remarks>
/// Loads are neither queued nor guarded: two calls run two routines, each reporting its own progress.
/// The routines run on the routine runner's persistent host, so they outlive the scene they replace.
/// </remarks>
public class SceneLoaderService : ServiceBase, ISceneLoaderService
{
    private readonly string _sourceSettings = "Zarvo/SceneLoaderSettings";
    private readonly SceneLoaderSettings _settings;
    private ICoroutineRunnerService? _coroutineRunner;

    public SceneLoaderService()
    {
        _settings = _sourceSettings.LoadResources<SceneLoaderSettings>() ?? new SceneLoaderSettings();
    }

    public event Action<float>? OnProgressUpdated;

    public ILoadingCurtain? LoadingCurtain { get; private set; }

    public override void Inject() => _coroutineRunner = GetService<ICoroutineRunnerService>();

    public override void Init()
    {
        DefaultLoadingCurtain.RegisterIfMissing(NamedCatalog<LoadingCurtain>.Shared);
        if (FindCurtainTemplate() is not { } template || World.Current is not { } world)
            return;
        var curtain = world.Instantiate(template);
        // A curtain whose template is stored inactive is not created until it is first shown; keep it alive
        // now, or the first scene change would take it away before then.
        world.KeepAlive(curtain.Owner);
        LoadingCurtain = curtain;
    }

    public virtual void LoadSceneAsync(string sceneName, Action? onLoaded)
    {
        Debug("Load scene '" + sceneName + "'", _settings.Debug);
        if (_coroutineRunner is null)
        {
            // The missing runner was reported by the lookup; without it no load can run.
            FailedToLoad(sceneName);
            return;
        }
        _coroutineRunner.StartCoroutine(Load(sceneName, onLoaded));
    }

    private IEnumerator Load(string sceneName, Action? onLoaded)
    {
        var operation = StartEngineLoad(sceneName);
        if (operation is null)
        {
            FailedToLoad(sceneName);
            yield break;
        }
        operation.AllowSceneActivation = false;
        // The engine takes its first loading step at the end of the frame in which the load was asked for;
        // a reading before that would only ever say 0.
        yield return null;
        while (operation.Progress < SceneLoad.ReadyProgress)
        {
            OnProgressUpdated?.Invoke(operation.Progress);
            yield return null;
        }
        OnProgressUpdated?.Invoke(1f);
        operation.AllowSceneActivation = true;
        while (!operation.IsDone)
            yield return null;
        Debug("Scene '" + sceneName + "' loaded", _settings.Debug);
        onLoaded?.Invoke();
    }

    /// <summary>The engine's load operation, or null when the engine refuses: no world, or a name it does not know.</summary>
    private static SceneLoad? StartEngineLoad(string sceneName)
    {
        try
        {
            return World.Current?.LoadSceneAsync(sceneName);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    private void FailedToLoad(string sceneName) => Error("Load scene '" + sceneName + "' failed to load", true);

    private LoadingCurtain? FindCurtainTemplate()
    {
        var reference = _settings.LoadingCurtainPrefab;
        if (!reference.IsEmpty && NamedCatalog<LoadingCurtain>.Shared.TryGet(reference.Name!, out var template))
            return template;
        Error("Loading curtain template '" + reference + "' is not registered", true);
        return null;
    }
}
