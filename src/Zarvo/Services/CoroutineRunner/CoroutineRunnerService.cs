using System.Collections;
using Engine.Routines;
using Engine.Scenes;
using Zarvo.Extensions;
using Zarvo.Infrastructure;

namespace Zarvo.Services.CoroutineRunner;

/// <summary>Starts and stops routines on a host behaviour; the host owns them, so they outlive scene loads.</summary>
public class CoroutineRunnerService : ServiceBase, ICoroutineRunnerService
{
    private readonly string _sourceSettings = "Zarvo/CoroutineRunnerSettings";
    private readonly CoroutineRunnerSettings _settings;
    private readonly Behaviour _hostBehaviour;

    public CoroutineRunnerService(Behaviour hostBehaviour)
    {
        _settings = _sourceSettings.LoadResources<CoroutineRunnerSettings>() ?? new CoroutineRunnerSettings();
        _hostBehaviour = hostBehaviour;
    }

    public virtual Routine StartCoroutine(IEnumerator routine)
    {
        Debug("Start coroutine '" + ClassName.Of(routine) + "'", _settings.Debug);
        return _hostBehaviour.StartRoutine(routine);
    }

    public virtual void StopCoroutine(Routine? handle)
    {
        if (handle is null)
        {
            Warning("It's impossible to stop Coroutine. Coroutine is null", _settings.Debug);
            return;
        }
        Debug("Stop coroutine '" + ClassName.Of(handle) + "'", _settings.Debug);
        _hostBehaviour.StopRoutine(handle);
    }
}
