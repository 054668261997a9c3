/*
 * Supplies small behaviours that tests attach to scene objects to observe when the engine calls
 * them. Recorder turns callbacks into text entries, so several of them sharing one list reveal the
 * order between objects as well as within one. Hooks forwards callbacks to delegates set in its
 * initializer, for tests that must act or look around inside a callback. Plain is for tests that
 * need a component without any behaviour.
 */
using Engine.Scenes;

namespace Engine.Tests;

/// <summary>Writes every lifecycle callback it gets, as "name.callback", to a shared list.</summary>
internal class Recorder(List<string> calls, string name) : Behaviour
{
    /// <summary>
    /// Open to subclasses together with the label, so that they can add entries of their own to the
    /// same ordered list.
    /// </summary>
    protected List<string> Calls => calls;

    protected string Label => name;

    protected override void OnCreate() => calls.Add(name + ".create");
    protected override void OnEnable() => calls.Add(name + ".enable");
    protected override void OnStart() => calls.Add(name + ".start");
    protected override void OnUpdate() => calls.Add(name + ".update");
    protected override void OnFixedUpdate() => calls.Add(name + ".fixed");
    protected override void OnLateUpdate() => calls.Add(name + ".late");
    protected override void OnDisable() => calls.Add(name + ".disable");
    protected override void OnDestroy() => calls.Add(name + ".destroy");
}

/// <summary>A behaviour whose callbacks are given as delegates, for one-off checks.</summary>
internal sealed class Hooks : Behaviour
{
    /// <summary>
    /// A hook left null is skipped. The delegates receive the behaviour itself, so a lambda written
    /// before the object exists can still reach its Owner.
    /// </summary>
    public Action<Hooks>? Create { get; init; }
    public Action<Hooks>? Enable { get; init; }
    public Action<Hooks>? Start { get; init; }
    public Action<Hooks>? Update { get; init; }
    public Action<Hooks>? FixedUpdate { get; init; }
    public Action<Hooks>? LateUpdate { get; init; }
    public Action<Hooks>? Disable { get; init; }
    public Action<Hooks>? Destroy { get; init; }
    public Action<Hooks, bool>? Pause { get; init; }

    protected override void OnCreate() => Create?.Invoke(this);
    protected override void OnEnable() => Enable?.Invoke(this);
    protected override void OnStart() => Start?.Invoke(this);
    protected override void OnUpdate() => Update?.Invoke(this);
    protected override void OnFixedUpdate() => FixedUpdate?.Invoke(this);
    protected override void OnLateUpdate() => LateUpdate?.Invoke(this);
    protected override void OnDisable() => Disable?.Invoke(this);
    protected override void OnDestroy() => Destroy?.Invoke(this);
    protected override void OnApplicationPause(bool paused) => Pause?.Invoke(this, paused);
}

/// <summary>A behaviour that overrides nothing.</summary>
internal sealed class Plain : Behaviour;
