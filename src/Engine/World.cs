using System.Numerics;
using Engine.Animation;
using Engine.Effects;
using Engine.Input;
using Engine.Navigation;
using Engine.Physics;
using Engine.Platform;
using Engine.Routines;
using Engine.Scenes;
using Engine.Storage;
using Engine.Timing;
using Engine.Tweening;
using Engine.UI.Input;

namespace Engine;

/// <summary>The running engine: scenes, clock, input, routines and the order of one frame.</summary>
/// <remarks>
/// Headless: the host advances it with <see cref="Step"/> and reads what to show from its scenes.
/// One world is current at a time; engine helpers that have no world at hand use <see cref="Current"/>.
/// Until the first load the active scene is an empty one named "Untitled", so that objects made before
/// it are not kept alive by accident.
/// </remarks>
public sealed class World
{
    private readonly List<SceneLoad> _loads = new();
    private readonly EventHandler<UnobservedTaskExceptionEventArgs> _onUnobservedTaskException;
    private Scene? _building;
    private bool _stepping;

    public World(SceneCatalog? scenes = null, int seed = 0)
    {
        Scenes = scenes ?? new SceneCatalog();
        Clock = new Clock();
        Routines = new RoutineScheduler(Clock);
        Lifecycle = new Lifecycle(this);
        Seed = seed;
        Random = new RandomSource(seed);
        Input = new InputState();
        MainThread = new MainThreadContext();
        Persistent = new Scene(this, "KeepAlive") { IsLive = true };
        ActiveScene = new Scene(this, "Untitled") { IsLive = true };
        Current = this;
        _onUnobservedTaskException = OnUnobservedTaskException;
        TaskScheduler.UnobservedTaskException += _onUnobservedTaskException;
    }

    /// <summary>The world most recently created or stepped and not yet shut down.</summary>
    public static World? Current { get; private set; }

    public SceneCatalog Scenes { get; }

    public Clock Clock { get; }

    public RoutineScheduler Routines { get; }

    /// <summary>The seed the world's random source started from; systems with draws of their own mix it into theirs.</summary>
    public int Seed { get; }

    public RandomSource Random { get; }

    public InputState Input { get; }

    public MainThreadContext MainThread { get; }

    internal Lifecycle Lifecycle { get; }

    /// <summary>Objects kept alive across scene loads.</summary>
    public Scene Persistent { get; }

    /// <summary>The scene being shown; null only after <see cref="Shutdown"/>.</summary>
    public Scene? ActiveScene { get; private set; }

    /// <summary>Where new objects go: the scene under construction, else the active one.</summary>
    internal Scene TargetScene => _building ?? ActiveScene ?? Persistent;

    /// <summary>How many scenes can be live at once: the active one and the kept-alive one.</summary>
    internal const int LiveSceneSlots = 2;

    /// <summary>The live scene in a slot, or null: a walk over the live scenes that allocates nothing.</summary>
    internal Scene? LiveScene(int slot) => slot switch
    {
        0 => ActiveScene is { IsLive: true } active ? active : null,
        1 => Persistent.IsLive ? Persistent : null,
        _ => null,
    };

    public bool QuitRequested { get; private set; }

    /// <summary>The game has come to its first playable frame; until then a host treats a logged exception as a
    /// failed start rather than a fault to carry on past.</summary>
    public bool IsPlayable { get; private set; }

    public bool IsApplicationPaused { get; private set; }

    public bool IsShutDown { get; private set; }

    // The systems stepped beside the behaviours, one a stage. Each is made on its first use and takes its slot;
    // Step runs the slots by name, so no system's turn depends on which was made first.
    internal UiInput? UiInput { get; set; }

    internal PhysicsWorld? Physics { get; set; }

    internal EffectsSystem? Effects { get; set; }

    internal TweenSystem? Tweens { get; set; }

    internal PathSeeker? Paths { get; set; }

    internal AnimationSystem? Animation { get; set; }

    /// <summary>One frame, its stages in order.</summary>
    public void Step(double realDeltaSeconds)
    {
        if (IsShutDown)
            return;
        if (_stepping)
            throw new InvalidOperationException("World.Step cannot be called from inside a frame");
        _stepping = true;
        using var _ = EnterMainThread();
        // The frame's saves go to the disk together once it is over, on a thread of their own.
        using var saves = SaveBatch.Open();
        try
        {
            Clock.BeginFrame(realDeltaSeconds);
            Input.BeginFrame();
            Run(UiInput, 0, static (input, _) => input.HandleInput());
            Lifecycle.RunStarts();
            while (Clock.NextFixedStep())
            {
                Clock.InFixedStep = true;
                Lifecycle.FixedUpdate();
                Run(Physics, Clock.FixedDeltaTime, static (physics, dt) => physics.Step(dt));
                Clock.InFixedStep = false;
            }
            Lifecycle.Update();
            Routines.Tick();
            MainThread.Drain();
            AdvanceLoads();
            var dt = Clock.FrameDelta;
            Run(Effects, dt, static (effects, dt) => effects.Animate(dt));
            Run(Tweens, dt, static (tweens, dt) => tweens.Animate(dt));
            Run(Paths, 0, static (paths, _) => paths.RunFrame());
            Run(Animation, dt, static (animation, dt) => animation.Animate(dt));
            Lifecycle.LateUpdate();
            Lifecycle.FlushDestroyed();
        }
        finally
        {
            Clock.InFixedStep = false;
            _stepping = false;
        }
    }

    /// <summary>One stage, when its system exists; what escapes it is logged and the frame goes on.</summary>
    private static void Run<T>(T? system, float deltaTime, Action<T, float> stage) where T : class
    {
        if (system is null)
            return;
        try
        {
            stage(system, deltaTime);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    /// <summary>Unloads the active scene and builds and activates <paramref name="name"/> at once.</summary>
    public Scene LoadScene(string name)
    {
        var definition = Scenes.Find(name) ?? throw new ArgumentException($"Scene '{name}' is not in the catalog", nameof(name));
        using var _ = EnterMainThread();
        return Activate(definition);
    }

    /// <summary>Starts loading a scene over the next frames; it activates when ready and allowed.</summary>
    /// <remarks>Loads activate one at a time in the order they were asked for.</remarks>
    public SceneLoad LoadSceneAsync(string name)
    {
        var definition = Scenes.Find(name) ?? throw new ArgumentException($"Scene '{name}' is not in the catalog", nameof(name));
        var load = new SceneLoad(definition);
        _loads.Add(load);
        return load;
    }

    /// <summary>Moves a root object (a child is first made a root) to the scene that survives loads.</summary>
    public void KeepAlive(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (obj.IsDestroyed || obj.Destroying)
            return;
        if (obj.IsTemplate)
            throw new InvalidOperationException($"'{obj.Name}' is a template; templates are never activated");
        using var _ = EnterMainThread();
        if (obj.Transform.Parent is not null)
            obj.Transform.SetParent(null);
        if (obj.Scene == Persistent)
            return;
        obj.MoveToScene(Persistent);
        Lifecycle.RefreshHierarchy(obj);
    }

    /// <summary>Destroys at the frame's destruction stage.</summary>
    public void Destroy(SceneObject? obj)
    {
        if (obj is not null)
            Lifecycle.DestroyLater(obj);
    }

    /// <summary>Destroys the component at the frame's destruction stage.</summary>
    public void Destroy(Component? component)
    {
        if (component is not null)
            Lifecycle.DestroyLater(component);
    }

    /// <summary>Destroys at once: disable and destroy callbacks run before this returns.</summary>
    public void DestroyNow(SceneObject? obj)
    {
        if (obj is not null)
            Lifecycle.DestroyNow(obj);
    }

    public void DestroyNow(Component? component)
    {
        if (component is not null)
            Lifecycle.DestroyNow(component);
    }

    /// <summary>Runs a template's recipe again to make a new live object.</summary>
    /// <remarks>
    /// The copy takes the template's name, layer, tag, active flag and local pose. Under
    /// <paramref name="parent"/> that pose is relative to the parent; <paramref name="position"/> and
    /// <paramref name="rotation"/> are world values. A copy can be instantiated too: its recipe runs again,
    /// so what changed on it since does not carry over.
    /// </remarks>
    public SceneObject Instantiate(SceneObject template, Transform? parent = null, Vector3? position = null, Quaternion? rotation = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        var recipe = template.Recipe ?? throw new InvalidOperationException(template.IsTemplate
            ? $"'{template.Name}' is inside a template; copy the template itself"
            : $"'{template.Name}' is not a template; only templates can be copied");
        using var _ = EnterMainThread();
        var copy = new SceneObject(template.Name, parent is null ? TargetScene : null, parent) { Building = true, Recipe = recipe };
        try
        {
            recipe(copy);
        }
        catch
        {
            // Still building, so nothing on it has woken: it goes without callbacks.
            Lifecycle.DestroyNow(copy);
            throw;
        }
        copy.Layer = template.Layer;
        copy.Tag = template.Tag;
        copy.SetActiveQuietly(template.ActiveSelf);
        copy.Transform.LocalPosition = template.Transform.LocalPosition;
        copy.Transform.LocalRotation = template.Transform.LocalRotation;
        copy.Transform.LocalScale = template.Transform.LocalScale;
        if (position is { } p)
            copy.Transform.Position = p;
        if (rotation is { } r)
            copy.Transform.Rotation = r;
        copy.Building = false;
        Lifecycle.RefreshHierarchy(copy);
        return copy;
    }

    /// <summary>Copies the template that carries <paramref name="component"/> and returns the copy's matching component.</summary>
    /// <remarks>The match is the component of the same type at the same place among the components of that type.</remarks>
    public T Instantiate<T>(T component, Transform? parent = null, Vector3? position = null, Quaternion? rotation = null) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        var source = component.Owner;
        var type = component.GetType();
        var index = 0;
        foreach (var c in source.Components)
        {
            if (c == component)
                break;
            if (c.GetType() == type)
                index++;
        }
        var copy = Instantiate(source, parent, position, rotation);
        foreach (var c in copy.Components)
            if (c.GetType() == type && index-- == 0)
                return (T)c;
        throw new InvalidOperationException($"The recipe of '{source.Name}' built no matching {type.Name}");
    }

    /// <summary>Components of a type on active objects of the live scenes (all objects when asked), in scene order.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        for (var s = 0; s < LiveSceneSlots; s++)
            if (LiveScene(s) is { } scene)
                for (var i = 0; i < scene.Roots.Count; i++)
                    scene.Roots[i].AllBelow(found, includeInactive);
        return found;
    }

    /// <summary>The first component of a type on an active object of the live scenes (any object when asked).</summary>
    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        for (var s = 0; s < LiveSceneSlots; s++)
            if (LiveScene(s) is { } scene)
                for (var i = 0; i < scene.Roots.Count; i++)
                    if (scene.Roots[i].FirstBelow<T>(includeInactive) is { } found)
                        return found;
        return null;
    }

    /// <summary>The first active object with this name in the live scenes (any object when asked).</summary>
    public SceneObject? FindByName(string name, bool includeInactive = false)
    {
        for (var s = 0; s < LiveSceneSlots; s++)
            if (LiveScene(s) is { } scene)
                for (var i = 0; i < scene.Roots.Count; i++)
                    if (scene.Roots[i].NamedBelow(name, includeInactive) is { } found)
                        return found;
        return null;
    }

    /// <summary>Passes an application pause or resume to every live behaviour, once per change.</summary>
    public void SetApplicationPaused(bool paused)
    {
        if (paused == IsApplicationPaused || IsShutDown)
            return;
        IsApplicationPaused = paused;
        using var _ = EnterMainThread();
        Lifecycle.ApplicationPause(paused);
    }

    /// <summary>Said by the game once its first playable frame stands: the level is in, the player in it, the curtain gone.</summary>
    public void ReportPlayable() => IsPlayable = true;

    /// <summary>Asks the host to end the frame loop; <see cref="Shutdown"/> then tears the world down.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>The orderly end: the scene goes first, the persistent objects last, and it returns once every save is on the disk.</summary>
    public void Shutdown()
    {
        if (IsShutDown)
            return;
        using (EnterMainThread())
        using (SaveBatch.Open())
        {
            _loads.Clear();
            if (ActiveScene is { } scene)
                Lifecycle.DestroyScene(scene);
            ActiveScene = null;
            MainThread.Drain();
            Lifecycle.DestroyScene(Persistent);
            MainThread.Drain();
        }
        // What the teardown saved, and any earlier save still under way, is on the disk before the process may end.
        PreferencesStore.WaitForAllSaves();
        TaskScheduler.UnobservedTaskException -= _onUnobservedTaskException;
        IsShutDown = true;
        if (Current == this)
            Current = null;
    }

    /// <summary>Each load prepares a step a frame; the first in line activates once ready and allowed.</summary>
    private void AdvanceLoads()
    {
        if (_loads.Count == 0)
            return;
        var headReady = _loads[0].Advance();
        for (var i = 1; i < _loads.Count; i++)
            _loads[i].Advance();
        if (!headReady)
            return;
        var load = _loads[0];
        _loads.RemoveAt(0);
        Activate(load.Definition);
        load.Finish();
    }

    private Scene Activate(SceneDefinition definition)
    {
        if (ActiveScene is { } old)
            Lifecycle.DestroyScene(old);
        ActiveScene = null;
        var scene = new Scene(this, definition.Name);
        _building = scene;
        try
        {
            definition.Build(scene);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
        finally
        {
            _building = null;
        }
        ActiveScene = scene;
        scene.IsLive = true;
        Lifecycle.Activate(scene, definition.Bootstrap);
        Lifecycle.RunAllStarts();
        return scene;
    }

    /// <summary>A faulted task that nobody awaited: logged on the main thread in the next frame.</summary>
    private void OnUnobservedTaskException(object? sender, UnobservedTaskExceptionEventArgs e)
    {
        e.SetObserved();
        MainThread.Post(static state =>
        {
            foreach (var inner in ((AggregateException)state!).Flatten().InnerExceptions)
                Log.Exception(inner);
        }, e.Exception);
    }

    /// <summary>Makes this the current world and its context the thread's, until the scope ends.</summary>
    internal ContextScope EnterMainThread()
    {
        Current = this;
        var previous = SynchronizationContext.Current;
        if (previous == MainThread)
            return default;
        SynchronizationContext.SetSynchronizationContext(MainThread);
        return new ContextScope(previous, restore: true);
    }

    internal readonly struct ContextScope(SynchronizationContext? previous, bool restore) : IDisposable
    {
        public void Dispose()
        {
            if (restore)
                SynchronizationContext.SetSynchronizationContext(previous);
        }
    }
}
