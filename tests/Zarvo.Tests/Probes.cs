/*
 * Supplies the services that container tests register, together with the interfaces they are
 * registered under. Probes append each step to a list the test passes in, so one shared list shows
 * the order across several services. The interfaces and classes differ in where they carry the
 * scene or project marker, which lets a test separate the group of the interface from that of the
 * class. A few variants count, fail, wait or record saving instead.
 */
using Zarvo.Services;
using Zarvo.Services.SaveLoad;

namespace Zarvo.Tests;

/// <summary>A service that records its lifecycle steps and ticks as "Class.Step".</summary>
public abstract class ProbeService(List<string> calls) : ServiceBase, ITickable, IFixedTickable, ILateTickable
{
    /// <summary>
    /// The runtime type is used, so a line names the derived class, for example
    /// "AlphaService.Init".
    /// </summary>
    protected string Name => GetType().Name;

    public override void Inject() => calls.Add(Name + ".Inject");

    public override void Init() => calls.Add(Name + ".Init");

    public override void Pause(bool isPause) => calls.Add(Name + ".Pause " + isPause);

    public override void Destroy() => calls.Add(Name + ".Destroy");

    public void Tick() => calls.Add(Name + ".Tick");

    public void FixedTick() => calls.Add(Name + ".FixedTick");

    public void LateTick() => calls.Add(Name + ".LateTick");
}

public interface IAlphaService : ISceneService;

public interface IBetaService : ISceneService;

public interface IGammaService : ISceneService;

public interface IProjectProbeService : IProjectService;

/// <summary>
/// Neither this interface nor UnmarkedService names a group, so a service registered under it
/// belongs to neither scene nor project by type.
/// </summary>
public interface IUnmarkedService : IService;

public interface ISceneMarkedService : IService;

public sealed class AlphaService(List<string> calls) : ProbeService(calls), IAlphaService;

public sealed class BetaService(List<string> calls) : ProbeService(calls), IBetaService;

public sealed class GammaService(List<string> calls) : ProbeService(calls), IGammaService;

public sealed class ProjectProbeService(List<string> calls) : ProbeService(calls), IProjectProbeService;

/// <summary>Its interface carries no group, but its class is a scene service.</summary>
public sealed class SceneMarkedService(List<string> calls) : ProbeService(calls), ISceneMarkedService, ISceneService;

public sealed class UnmarkedService(List<string> calls) : ProbeService(calls), IUnmarkedService;

/// <summary>Counts its ticks without allocating.</summary>
public sealed class CountingService : ServiceBase, IGammaService, ITickable, IFixedTickable, ILateTickable
{
    /// <summary>
    /// One counter serves all three tick kinds, so a round of update, fixed update and late update
    /// adds 3.
    /// </summary>
    public int Ticks { get; private set; }

    public void Tick() => Ticks++;

    public void FixedTick() => Ticks++;

    public void LateTick() => Ticks++;
}

/// <summary>Fails in Inject, which must stop its group's setup.</summary>
public sealed class FailingService(List<string> calls) : ProbeService(calls), IBetaService
{
    /// <summary>
    /// Throws before anything is recorded, so no "FailingService.Inject" line appears, while Pause
    /// and Destroy are still recorded by the base class.
    /// </summary>
    public override void Inject() => throw new InvalidOperationException("inject failed");
}

/// <summary>Waits in InitAsync until the test completes <see cref="Gate"/>.</summary>
public sealed class WaitingService(List<string> calls) : ProbeService(calls), IProjectProbeService
{
    /// <summary>
    /// InitAsync hands out this task itself, so initialization stays pending until the test sets a
    /// result, and setting an exception makes it fail. Completing it beforehand lets InitAsync
    /// return a finished task.
    /// </summary>
    public TaskCompletionSource Gate { get; } = new();

    public override Task InitAsync() => Gate.Task;
}

/// <summary>A save-load stand-in that records what the container offers and takes back.</summary>
public sealed class RecordingSaveLoad(List<string> calls) : ServiceBase, ISaveLoadService
{
    /// <summary>
    /// Writes to the same list as the probes, so a test can see whether saving was offered before
    /// or after a service's Init or Destroy.
    /// </summary>
    public void AddToSavedList(IService service) => calls.Add("saved " + service.GetType().Name);

    public void RemoveFromSavedList(IService service) => calls.Add("unsaved " + service.GetType().Name);

    public void SaveProgress(SaveType saveType) => calls.Add("save " + saveType);

    public void SetAutoSave(bool isAutoSave) => calls.Add("auto save " + isAutoSave);

    public void ClearSaveProgress() => calls.Add("clear");
}
