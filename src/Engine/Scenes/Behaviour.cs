using System.Collections;
using System.Reflection;
using Engine.Routines;

namespace Engine.Scenes;

/// <summary>A scripted component: the world calls its lifecycle and frame callbacks.</summary>
/// <remarks>
/// Order of a life: <see cref="OnCreate"/> once when its object first becomes active in a live scene
/// (even while the component is disabled), <see cref="OnEnable"/>, <see cref="OnStart"/> once before its
/// first frame, the frame callbacks, <see cref="OnDisable"/> and finally <see cref="OnDestroy"/>.
/// A behaviour enabled during a frame gets its first frame callbacks in the next frame.
/// Only overridden frame callbacks are called.
/// </remarks>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal bool Created;
    internal bool Started;
    internal bool StartQueued;
    internal bool IsEnabledLive;

    /// <summary>The frame in which it was last enabled; it gets no frame callbacks in that frame.</summary>
    internal int EnabledFrame;

    internal bool InUpdates;
    internal bool InFixedUpdates;
    internal bool InLateUpdates;

    /// <summary>How many of its routines are running, so that stopping them costs nothing when there are none.</summary>
    internal int RoutineCount;

    internal readonly CallbackSet Callbacks;

    protected Behaviour() => Callbacks = CallbackSet.For(GetType());

    /// <summary>Whether the component wants to run; it runs only while its object is also active.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            if (HasOwner)
                Owner.World?.Lifecycle.Refresh(this);
        }
    }

    /// <summary>Enabled and on an object that is active in a live scene.</summary>
    public bool IsActiveAndEnabled => IsEnabledLive;

    protected virtual void OnCreate() { }

    internal void CallCreate() => OnCreate();

    protected virtual void OnEnable() { }

    internal void CallEnable() => OnEnable();

    protected virtual void OnStart() { }

    internal void CallStart() => OnStart();

    protected virtual void OnUpdate() { }

    internal void CallUpdate() => OnUpdate();

    protected virtual void OnFixedUpdate() { }

    internal void CallFixedUpdate() => OnFixedUpdate();

    protected virtual void OnLateUpdate() { }

    internal void CallLateUpdate() => OnLateUpdate();

    protected virtual void OnDisable() { }

    internal void CallDisable() => OnDisable();

    protected virtual void OnDestroy() { }

    internal void CallDestroy() => OnDestroy();

    /// <summary>The application was paused (true) or resumed (false).</summary>
    protected virtual void OnApplicationPause(bool paused) { }

    internal void CallApplicationPause(bool paused) => OnApplicationPause(paused);

    /// <summary>Starts a routine hosted by this component and runs it to its first wait at once.</summary>
    /// <remarks>
    /// The routine ends when it finishes, when it is stopped, when this component is destroyed or when its
    /// object stops being active. Disabling only the component does not stop it. On an inactive object
    /// nothing starts: a warning is logged and the returned routine is not running.
    /// </remarks>
    public Routine StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return RoutineScheduler.StartOn(this, routine);
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null)
            Owner.World?.Routines.Stop(routine);
    }

    /// <summary>Which frame callbacks a behaviour type overrides, found once per type.</summary>
    internal sealed class CallbackSet
    {
        private static readonly Dictionary<Type, CallbackSet> Cache = new();

        public bool Update { get; private init; }
        public bool FixedUpdate { get; private init; }
        public bool LateUpdate { get; private init; }
        public bool Start { get; private init; }

        public static CallbackSet For(Type type)
        {
            lock (Cache)
            {
                if (!Cache.TryGetValue(type, out var set))
                {
                    set = new CallbackSet
                    {
                        Update = Overrides(type, nameof(OnUpdate)),
                        FixedUpdate = Overrides(type, nameof(OnFixedUpdate)),
                        LateUpdate = Overrides(type, nameof(OnLateUpdate)),
                        Start = Overrides(type, nameof(OnStart)),
                    };
                    Cache[type] = set;
                }
                return set;
            }
        }

        private static bool Overrides(Type type, string name) =>
            type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)
                ?.DeclaringType != typeof(Behaviour);
    }
}
