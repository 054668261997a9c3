using System.Numerics;
using Engine.Input;
using Engine.Platform;
using Engine.Routines;
using Engine.Scenes;
using Engine.Timing;

namespace Engine;

/// <summary>A system that the world steps alongside the behaviours: physics, animation, tweens.</summary>
public interface IWorldSystem
{
    /// <summary>After the behaviours' physics callbacks, once per physics step.</summary>
    void PhysicsStep(float deltaTime) { }

    /// <summary>After routines, before the late update.</summary>
    void Animate(float deltaTime) { }

    /// <summary>After input is read, before start callbacks.</summary>
    void HandleInput() { }
}

/// <summary>The running engine: scenes, clock, input, routines and the order of one frame.</summary>
/// <remarks>
/// Headless: the host advances it with <see cref="Step"/> and reads what to show from its scenes.
/// One world is current at a time; engine helpers that have no world at hand use <see cref="Current"/>.
/// </remarks>
public sealed class World
{
    private readonly List<IWorldSystem> _systems = new();
    private readonly List<SceneLoad> _loads = new();
    private SynchronizationContext? _previousContext;

    public World(SceneCatalog? scenes = null, int seed = 0)
    {
        Scenes = scenes ?? new SceneCatalog();
        Clock = new Clock();
        Routines = new RoutineScheduler(Clock);
        Lifecycle = new Lifecycle(this);
        Random = new RandomSource(seed);
        Input = new InputState();
        MainThread = new MainThreadContext();
        Persistent = new Scene(this, "KeepAlive") { IsLive = true };
        Current = this;
    }

    /// <summary>The world most recently created and not yet shut down.</summary>
    public static World? Current { get; private set; }

    public SceneCatalog Scenes { get; }

    public Clock Clock { get; }

    public RoutineScheduler Routines { get; }

    public RandomSource Random { get; }

    public InputState Input { get; }

    public MainThreadContext MainThread { get; }

    internal Lifecycle Lifecycle { get; }

    /// <summary>Objects kept alive across scene loads.</summary>
    public Scene Persistent { get; }

    /// <summary>The scene being shown, if any.</summary>
    public Scene? ActiveScene { get; private set; }

    /// <summary>Where new objects go: the scene under construction, else the active one.</summary>
    internal Scene? TargetScene => _building ?? ActiveScene ?? Persistent;

    private Scene? _building;

    public IEnumerable<Scene> LiveScenes
    {
        get
        {
            if (ActiveScene is { } active)
                yield return active;
            yield return Persistent;
        }
    }

    public bool QuitRequested { get; private set; }

    public bool IsApplicationPaused { get; private set; }

    public bool IsShutDown { get; private set; }

    public void AddSystem(IWorldSystem system) => _systems.Add(system);

    public void RemoveSystem(IWorldSystem system) => _systems.Remove(system);

    /// <summary>One frame, in order: input, starts, physics steps, update, routines and continuations,
    /// loading, animation, late update, destruction.</summary>
    public void Step(double realDeltaSeconds)
    {
        using var _ = EnterMainThread();
        Clock.BeginFrame(realDeltaSeconds);
        Input.BeginFrame();
        foreach (var system in _systems)
            Guard(system.HandleInput);
        Lifecycle.RunStarts();
        while (Clock.NextFixedStep())
        {
            Clock.InFixedStep = true;
            Lifecycle.FixedUpdate();
            for (var i = 0; i < _systems.Count; i++)
                _systems[i].PhysicsStep(Clock.FixedDeltaTime);
            Clock.InFixedStep = false;
        }
        Lifecycle.Update();
        Routines.Tick();
        MainThread.Drain();
        AdvanceLoads();
        for (var i = 0; i < _systems.Count; i++)
            _systems[i].Animate(Clock.FrameDelta);
        Lifecycle.LateUpdate();
        Lifecycle.FlushDestroyed();
    }

    /// <summary>Unloads the active scene and builds and activates <paramref name="name"/> at once.</summary>
    public Scene LoadScene(string name)
    {
        var definition = Scenes.Find(name) ?? throw new ArgumentException($"Scene '{name}' is not in the catalog", nameof(name));
        using var _ = EnterMainThread();
        return Activate(definition);
    }

    /// <summary>Starts loading a scene over the next frames; it activates when ready and allowed.</summary>
    public SceneLoad LoadSceneAsync(string name)
    {
        var definition = Scenes.Find(name) ?? throw new ArgumentException($"Scene '{name}' is not in the catalog", nameof(name));
        var load = new SceneLoad(definition);
        _loads.Add(load);
        return load;
    }

    public void KeepAlive(SceneObject obj)
    {
        if (obj.Transform.Parent is not null)
            obj.Transform.SetParent(null);
        obj.MoveToScene(Persistent);
        Lifecycle.RefreshHierarchy(obj);
    }

    /// <summary>Destroys at the end of the frame.</summary>
    public void Destroy(SceneObject obj) => Lifecycle.DestroyLater(obj);

    public void Destroy(Component component) => Lifecycle.DestroyLater(component);

    public void DestroyNow(SceneObject obj) => Lifecycle.DestroyNow(obj);

    /// <summary>Runs a template's recipe again to make a new live object.</summary>
    public SceneObject Instantiate(SceneObject template, Transform? parent = null, Vector3? position = null, Quaternion? rotation = null)
    {
        var recipe = template.Root.Recipe ??
                     throw new InvalidOperationException($"'{template.Name}' is not a template; only templates can be copied");
        if (template.Root != template)
            throw new InvalidOperationException($"'{template.Name}' is inside a template; copy the template itself");
        using var _ = EnterMainThread();
        var copy = new SceneObject(template.Name, parent) { Building = true };
        copy.Transform.LocalPosition = template.Transform.LocalPosition;
        copy.Transform.LocalRotation = template.Transform.LocalRotation;
        copy.Transform.LocalScale = template.Transform.LocalScale;
        recipe(copy);
        if (position is { } p)
            copy.Transform.Position = p;
        if (rotation is { } r)
            copy.Transform.Rotation = r;
        copy.Building = false;
        Lifecycle.RefreshHierarchy(copy);
        return copy;
    }

    /// <summary>Copies the template that carries <paramref name="component"/> and returns the copy's matching component.</summary>
    public T Instantiate<T>(T component, Transform? parent = null, Vector3? position = null, Quaternion? rotation = null) where T : Component
    {
        var source = component.Owner;
        var index = source.Components.Where(c => c is T).ToList().IndexOf(component);
        var copy = Instantiate(source, parent, position, rotation);
        return copy.Components.OfType<T>().ElementAt(Math.Max(index, 0));
    }

    /// <summary>Components of a type on active objects of the live scenes, in scene order.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var scene in LiveScenes)
            foreach (var obj in scene.AllObjects())
                if (includeInactive || obj.ActiveInHierarchy)
                    obj.GetAll(found);
        return found;
    }

    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in LiveScenes)
            foreach (var obj in scene.AllObjects())
                if ((includeInactive || obj.ActiveInHierarchy) && obj.Get<T>() is { } found)
                    return found;
        return null;
    }

    /// <summary>The first active object with this name in the live scenes.</summary>
    public SceneObject? FindByName(string name)
    {
        foreach (var scene in LiveScenes)
            foreach (var obj in scene.AllObjects())
                if (obj.Name == name && obj.ActiveInHierarchy)
                    return obj;
        return null;
    }

    /// <summary>Passes an application pause or resume to every live behaviour, once per change.</summary>
    public void SetApplicationPaused(bool paused)
    {
        if (paused == IsApplicationPaused)
            return;
        IsApplicationPaused = paused;
        using var _ = EnterMainThread();
        Lifecycle.ApplicationPause(paused);
    }

    /// <summary>Asks the host to end the frame loop; <see cref="Shutdown"/> then tears the world down.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>The orderly end: the scene goes first, the persistent objects last.</summary>
    public void Shutdown()
    {
        if (IsShutDown)
            return;
        using (EnterMainThread())
        {
            if (ActiveScene is { } scene)
                Unload(scene);
            ActiveScene = null;
            MainThread.Drain();
            foreach (var root in Persistent.Roots.ToList())
                Lifecycle.DestroyNow(root);
            Persistent.IsLive = false;
            MainThread.Drain();
        }
        IsShutDown = true;
        if (Current == this)
            Current = null;
    }

    private void AdvanceLoads()
    {
        for (var i = 0; i < _loads.Count; i++)
        {
            var load = _loads[i];
            if (!load.Advance())
                continue;
            _loads.RemoveAt(i);
            Activate(load.Definition);
            load.Finish();
            return; // one activation a frame
        }
    }

    private Scene Activate(SceneDefinition definition)
    {
        if (ActiveScene is { } old)
            Unload(old);
        var scene = new Scene(this, definition.Name);
        _building = scene;
        try
        {
            definition.Build(scene);
        }
        finally
        {
            _building = null;
        }
        ActiveScene = scene;
        scene.IsLive = true;
        Lifecycle.Activate(scene, definition.Bootstrap);
        Lifecycle.RunStarts();
        return scene;
    }

    private void Unload(Scene scene)
    {
        foreach (var root in scene.Roots.ToList())
            Lifecycle.DestroyNow(root);
        scene.IsLive = false;
        if (ActiveScene == scene)
            ActiveScene = null;
    }

    private static void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    private ContextScope EnterMainThread()
    {
        var previous = SynchronizationContext.Current;
        Current = this;
        if (previous == MainThread)
            return default;
        _previousContext = previous;
        SynchronizationContext.SetSynchronizationContext(MainThread);
        return new ContextScope(_previousContext, restore: true);
    }

    private readonly struct ContextScope(SynchronizationContext? previous, bool restore) : IDisposable
    {
        public void Dispose()
        {
            if (restore)
                SynchronizationContext.SetSynchronizationContext(previous);
        }
    }
}
