using Engine.Platform;

namespace Engine.Scenes;

/// <summary>Wakes, enables, starts, ticks, disables and destroys the behaviours of one world.</summary>
/// <remarks>
/// Frame lists hold each behaviour at most once; disabled ones stay until the next sweep and are skipped.
/// A behaviour gets no frame callback in the frame it was enabled, so that one added or enabled during a
/// frame first runs in the next one, after its start callback.
/// </remarks>
internal sealed class Lifecycle
{
    /// <summary>How often the destruction stage goes round when destroy callbacks ask for more destruction.</summary>
    private const int DestructionRounds = 16;

    private readonly World _world;
    private readonly List<Behaviour> _updates = new();
    private readonly List<Behaviour> _fixedUpdates = new();
    private readonly List<Behaviour> _lateUpdates = new();
    private readonly Queue<Behaviour> _starts = new();
    private readonly List<SceneObject> _pendingObjects = new();
    private readonly List<Component> _pendingComponents = new();
    private readonly Stack<List<Behaviour>> _spareLists = new();
    private bool _listsDirty;

    public Lifecycle(World world) => _world = world;

    /// <summary>Brings one behaviour's state in line with its flag and its object's liveness.</summary>
    public void Refresh(Behaviour b)
    {
        if (b.IsDestroyed || b.Destroying)
            return;
        using var _ = _world.EnterMainThread();
        var live = b.Owner.IsLive;
        if (live && !b.Created)
        {
            b.Created = true;
            Invoke(b, static x => x.CallCreate());
            if (b.IsDestroyed || b.Destroying)
                return;
            live = b.Owner.IsLive;
        }
        if (!live && b.RoutineCount > 0)
            _world.Routines.StopAll(b);
        var shouldRun = live && b.Enabled && b.Created;
        if (shouldRun == b.IsEnabledLive)
            return;
        if (shouldRun)
            Enable(b);
        else
            Disable(b);
    }

    /// <summary>Tells a component that is not a behaviour whether its object is live now.</summary>
    public void Refresh(Component c)
    {
        if (c is Behaviour b)
        {
            Refresh(b);
            return;
        }
        c.NotifyLive(!c.IsDestroyed && !c.Destroying && c.Owner.IsLive);
    }

    /// <summary>Refreshes every behaviour on the object and below it, as after SetActive or a new parent.</summary>
    /// <remarks>Engine components go first, so that a behaviour waking up finds its colliders in place
    /// and one going to sleep still hears the trigger exits that its colliders' leaving causes.</remarks>
    public void RefreshHierarchy(SceneObject obj)
    {
        using var _ = _world.EnterMainThread();
        RefreshEngineComponents(obj, stillLive: true);
        var behaviours = Rent();
        Collect(obj, behaviours);
        for (var i = 0; i < behaviours.Count; i++)
            Refresh(behaviours[i]);
        Return(behaviours);
    }

    /// <summary>Wakes a whole scene: the bootstrap type's behaviours first, then the rest in scene order.</summary>
    public void Activate(Scene scene, Type? bootstrap)
    {
        var behaviours = Rent();
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
            RefreshEngineComponents(roots[i], stillLive: true);
        for (var i = 0; i < roots.Count; i++)
            Collect(roots[i], behaviours);
        if (bootstrap is not null)
            for (var i = 0; i < behaviours.Count; i++)
                if (bootstrap.IsInstanceOfType(behaviours[i]))
                    Refresh(behaviours[i]);
        for (var i = 0; i < behaviours.Count; i++)
            Refresh(behaviours[i]);
        Return(behaviours);
    }

    /// <summary>The frame's start stage: start callbacks of what was enabled before it began.</summary>
    /// <remarks>What those callbacks enable starts in the next frame, as it would had it come during the frame.</remarks>
    public void RunStarts()
    {
        for (var pending = _starts.Count; pending > 0 && _starts.TryDequeue(out var b); pending--)
            Start(b);
    }

    /// <summary>Start callbacks until none is left, including those of what the starts enable: for scene activation.</summary>
    public void RunAllStarts()
    {
        while (_starts.TryDequeue(out var b))
            Start(b);
    }

    private static void Start(Behaviour b)
    {
        b.StartQueued = false;
        if (b.Started || !b.IsEnabledLive)
            return;
        b.Started = true;
        if (b.Callbacks.Start)
            Invoke(b, static x => x.CallStart());
    }

    public void Update() => Run(_updates, static b => b.CallUpdate());

    public void FixedUpdate() => Run(_fixedUpdates, static b => b.CallFixedUpdate());

    public void LateUpdate() => Run(_lateUpdates, static b => b.CallLateUpdate());

    /// <summary>Tells every enabled behaviour on an active object of the live scenes.</summary>
    public void ApplicationPause(bool paused)
    {
        var behaviours = Rent();
        for (var s = 0; s < World.LiveSceneSlots; s++)
            if (_world.LiveScene(s) is { } scene)
                for (var i = 0; i < scene.Roots.Count; i++)
                    Collect(scene.Roots[i], behaviours);
        for (var i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (!b.IsEnabledLive)
                continue;
            try
            {
                b.CallApplicationPause(paused);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
        Return(behaviours);
    }

    public void DestroyLater(SceneObject obj)
    {
        if (obj.IsDestroyed || obj.DestroyQueued)
            return;
        obj.DestroyQueued = true;
        _pendingObjects.Add(obj);
    }

    public void DestroyLater(Component component)
    {
        if (component.IsDestroyed || component.DestroyQueued)
            return;
        component.DestroyQueued = true;
        _pendingComponents.Add(component);
    }

    /// <summary>The frame's destruction stage: everything asked for this frame goes now,
    /// and so does what its destroy callbacks ask for.</summary>
    public void FlushDestroyed()
    {
        for (var round = 0; round < DestructionRounds && (_pendingComponents.Count > 0 || _pendingObjects.Count > 0); round++)
        {
            for (var i = 0; i < _pendingComponents.Count; i++)
                DestroyNow(_pendingComponents[i]);
            _pendingComponents.Clear();
            for (var i = 0; i < _pendingObjects.Count; i++)
                DestroyNow(_pendingObjects[i]);
            _pendingObjects.Clear();
        }
        Compact();
    }

    /// <summary>Destroys the object and everything below it: all disable callbacks first, then all destroy callbacks.</summary>
    public void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed || obj.Destroying)
            return;
        using var _ = _world.EnterMainThread();
        RefreshEngineComponents(obj, stillLive: false);
        obj.Destroying = true;
        var behaviours = Rent();
        Collect(obj, behaviours);
        // Disable the whole hierarchy before anything is torn down, so OnDisable still sees intact neighbours.
        for (var i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (b.IsDestroyed)
                continue;
            if (b.RoutineCount > 0)
                _world.Routines.StopAll(b);
            if (b.IsEnabledLive)
                Disable(b);
        }
        for (var i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (b.IsDestroyed || b.Destroying)
                continue;
            b.Destroying = true;
            if (b.Created)
                Invoke(b, static x => x.CallDestroy());
        }
        Return(behaviours);
        MarkTree(obj);
        var scene = obj.Scene;
        if (obj.Transform.Parent is not null)
            obj.Transform.Detach();
        scene?.RemoveRoot(obj);
    }

    public void DestroyNow(Component component)
    {
        if (component.IsDestroyed || component.Destroying)
            return;
        using var _ = _world.EnterMainThread();
        component.Destroying = true;
        if (component is Behaviour b)
        {
            if (b.RoutineCount > 0)
                _world.Routines.StopAll(b);
            if (b.IsEnabledLive)
                Disable(b);
            if (b.Created)
                Invoke(b, static x => x.CallDestroy());
        }
        else
        {
            component.NotifyLive(false);
        }
        component.MarkDestroyed();
        component.Owner.RemoveComponent(component);
    }

    /// <summary>Destroys every root of the scene, and what their destroy callbacks put there meanwhile.</summary>
    public void DestroyScene(Scene scene)
    {
        for (var round = 0; round < DestructionRounds && scene.Roots.Count > 0; round++)
        {
            var roots = scene.Roots.ToArray();
            foreach (var root in roots)
                if (root.Scene == scene)
                    DestroyNow(root);
        }
        // Whatever is still being put there is dropped without callbacks.
        while (scene.Roots.Count > 0)
        {
            var root = scene.Roots[^1];
            MarkTree(root);
            scene.RemoveRoot(root);
        }
        scene.IsLive = false;
    }

    private void Enable(Behaviour b)
    {
        b.IsEnabledLive = true;
        b.EnabledFrame = _world.Clock.FrameCount;
        if (b.Callbacks.Update && !b.InUpdates)
        {
            b.InUpdates = true;
            _updates.Add(b);
        }
        if (b.Callbacks.FixedUpdate && !b.InFixedUpdates)
        {
            b.InFixedUpdates = true;
            _fixedUpdates.Add(b);
        }
        if (b.Callbacks.LateUpdate && !b.InLateUpdates)
        {
            b.InLateUpdates = true;
            _lateUpdates.Add(b);
        }
        if (!b.Started && !b.StartQueued)
        {
            b.StartQueued = true;
            _starts.Enqueue(b);
        }
        Invoke(b, static x => x.CallEnable());
    }

    private void Disable(Behaviour b)
    {
        b.IsEnabledLive = false;
        _listsDirty = true;
        Invoke(b, static x => x.CallDisable());
    }

    private static void MarkTree(SceneObject obj)
    {
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            MarkTree(children[i].Owner);
        obj.MarkDestroyed();
    }

    /// <summary>Tells the components that are not behaviours, on the object and below it, whether they are live;
    /// with <paramref name="stillLive"/> false, that they are not, whatever their objects say.</summary>
    private void RefreshEngineComponents(SceneObject obj, bool stillLive)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is not Behaviour)
            {
                if (stillLive)
                    Refresh(components[i]);
                else
                    components[i].NotifyLive(false);
            }
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            RefreshEngineComponents(children[i].Owner, stillLive);
    }

    /// <summary>The behaviours of the object and below it, parents first.</summary>
    private static void Collect(SceneObject obj, List<Behaviour> into)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b)
                into.Add(b);
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            Collect(children[i].Owner, into);
    }

    private List<Behaviour> Rent() => _spareLists.TryPop(out var list) ? list : new List<Behaviour>();

    private void Return(List<Behaviour> list)
    {
        list.Clear();
        _spareLists.Push(list);
    }

    private void Run(List<Behaviour> list, Action<Behaviour> callback)
    {
        // Behaviours enabled during the walk wait for the next frame; disabled ones are skipped and swept later.
        var frame = _world.Clock.FrameCount;
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var b = list[i];
            if (b.IsEnabledLive && b.Started && b.EnabledFrame != frame)
                Invoke(b, callback);
        }
        Compact();
    }

    private void Compact()
    {
        if (!_listsDirty)
            return;
        _listsDirty = false;
        _updates.RemoveAll(static b =>
        {
            if (b.IsEnabledLive)
                return false;
            b.InUpdates = false;
            return true;
        });
        _fixedUpdates.RemoveAll(static b =>
        {
            if (b.IsEnabledLive)
                return false;
            b.InFixedUpdates = false;
            return true;
        });
        _lateUpdates.RemoveAll(static b =>
        {
            if (b.IsEnabledLive)
                return false;
            b.InLateUpdates = false;
            return true;
        });
    }

    /// <summary>A failing callback is logged and the frame goes on.</summary>
    internal static void Invoke(Behaviour b, Action<Behaviour> callback)
    {
        try
        {
            callback(b);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
