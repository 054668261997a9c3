using Engine.Platform;

namespace Engine.Scenes;

/// <summary>Wakes, enables, starts, ticks, disables and destroys the behaviours of one world.</summary>
internal sealed class Lifecycle
{
    private readonly World _world;
    private readonly List<Behaviour> _updates = new();
    private readonly List<Behaviour> _fixedUpdates = new();
    private readonly List<Behaviour> _lateUpdates = new();
    private readonly Queue<Behaviour> _starts = new();
    private readonly List<SceneObject> _pendingObjects = new();
    private readonly List<Component> _pendingComponents = new();
    private bool _listsDirty;

    public Lifecycle(World world) => _world = world;

    /// <summary>Brings one behaviour's state in line with its flag and its object's liveness.</summary>
    public void Refresh(Behaviour b)
    {
        if (b.IsDestroyed)
            return;
        var live = b.Owner.IsLive;
        if (live && !b.Created)
        {
            b.Created = true;
            Invoke(b, static x => x.CallCreate());
            if (b.IsDestroyed || !b.Owner.IsLive)
                return;
        }
        var shouldRun = live && b.Enabled && b.Created;
        if (shouldRun == b.IsEnabledLive)
            return;
        b.IsEnabledLive = shouldRun;
        if (shouldRun)
        {
            if (b.Callbacks.Update)
                _updates.Add(b);
            if (b.Callbacks.FixedUpdate)
                _fixedUpdates.Add(b);
            if (b.Callbacks.LateUpdate)
                _lateUpdates.Add(b);
            if (!b.Started)
                _starts.Enqueue(b);
            Invoke(b, static x => x.CallEnable());
        }
        else
        {
            _listsDirty = true;
            _world.Routines.StopAll(b);
            Invoke(b, static x => x.CallDisable());
        }
    }

    public void RefreshHierarchy(SceneObject obj) => ForEachBehaviour(obj, Refresh);

    /// <summary>Wakes a whole scene: the bootstrap type's behaviours first, then the rest in scene order.</summary>
    public void Activate(Scene scene, Type? bootstrap)
    {
        var all = scene.AllObjects().SelectMany(o => o.Components.OfType<Behaviour>()).ToList();
        if (bootstrap is not null)
            foreach (var b in all.Where(b => bootstrap.IsInstanceOfType(b)))
                Refresh(b);
        foreach (var b in all)
            Refresh(b);
    }

    public void RunStarts()
    {
        while (_starts.TryDequeue(out var b))
        {
            if (b.Started || !b.IsEnabledLive)
                continue;
            b.Started = true;
            if (b.Callbacks.Start)
                Invoke(b, static x => x.CallStart());
        }
    }

    public void Update() => Run(_updates, static b => b.CallUpdate());

    public void FixedUpdate() => Run(_fixedUpdates, static b => b.CallFixedUpdate());

    public void LateUpdate() => Run(_lateUpdates, static b => b.CallLateUpdate());

    public void ApplicationPause(bool paused)
    {
        foreach (var b in AllLiveBehaviours().ToList())
            Invoke(b, x => x.CallApplicationPause(paused));
    }

    public IEnumerable<Behaviour> AllLiveBehaviours()
    {
        foreach (var scene in _world.LiveScenes)
            foreach (var obj in scene.AllObjects())
                foreach (var c in obj.Components)
                    if (c is Behaviour { Created: true, IsDestroyed: false } b)
                        yield return b;
    }

    public void DestroyLater(SceneObject obj)
    {
        if (!obj.IsDestroyed && !_pendingObjects.Contains(obj))
            _pendingObjects.Add(obj);
    }

    public void DestroyLater(Component component)
    {
        if (!component.IsDestroyed && !_pendingComponents.Contains(component))
            _pendingComponents.Add(component);
    }

    /// <summary>The frame's destruction stage: everything asked for this frame goes now.</summary>
    public void FlushDestroyed()
    {
        for (var i = 0; i < _pendingComponents.Count; i++)
            DestroyNow(_pendingComponents[i]);
        _pendingComponents.Clear();
        for (var i = 0; i < _pendingObjects.Count; i++)
            DestroyNow(_pendingObjects[i]);
        _pendingObjects.Clear();
        Compact();
    }

    public void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed)
            return;
        // Disable the whole hierarchy before anything is torn down, so OnDisable still sees intact neighbours.
        ForEachBehaviour(obj, b =>
        {
            if (b.IsEnabledLive)
            {
                b.IsEnabledLive = false;
                _listsDirty = true;
                _world.Routines.StopAll(b);
                Invoke(b, static x => x.CallDisable());
            }
        });
        ForEachBehaviour(obj, b =>
        {
            if (b.Created)
                Invoke(b, static x => x.CallDestroy());
        });
        MarkTree(obj);
        var scene = obj.Scene;
        if (obj.Transform.Parent is not null)
            obj.Transform.Detach();
        scene?.RemoveRoot(obj);
    }

    public void DestroyNow(Component component)
    {
        if (component.IsDestroyed)
            return;
        if (component is Behaviour b)
        {
            if (b.IsEnabledLive)
            {
                b.IsEnabledLive = false;
                _listsDirty = true;
                _world.Routines.StopAll(b);
                Invoke(b, static x => x.CallDisable());
            }
            if (b.Created)
                Invoke(b, static x => x.CallDestroy());
        }
        component.MarkDestroyed();
        component.Owner.RemoveComponent(component);
    }

    private static void MarkTree(SceneObject obj)
    {
        foreach (var child in obj.Transform.Children)
            MarkTree(child.Owner);
        obj.MarkDestroyed();
    }

    private static void ForEachBehaviour(SceneObject obj, Action<Behaviour> action)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b)
                action(b);
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            ForEachBehaviour(children[i].Owner, action);
    }

    private void Run(List<Behaviour> list, Action<Behaviour> callback)
    {
        // Behaviours enabled during the walk wait for the next frame; disabled ones are skipped and swept later.
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var b = list[i];
            if (b.IsEnabledLive && b.Started)
                Invoke(b, callback);
        }
        if (_listsDirty)
            Compact();
    }

    private void Compact()
    {
        if (!_listsDirty)
            return;
        _listsDirty = false;
        _updates.RemoveAll(static b => !b.IsEnabledLive);
        _fixedUpdates.RemoveAll(static b => !b.IsEnabledLive);
        _lateUpdates.RemoveAll(static b => !b.IsEnabledLive);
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
