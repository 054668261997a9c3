namespace Engine.Scenes;

/// <summary>A thing in a scene: a name, a layer, a tag, a transform and its components.</summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private Scene? _scene;

    /// <summary>Creates an object in the scene that the current world is building or showing.</summary>
    public SceneObject(string name, Transform? parent = null)
        : this(name, parent is null ? World.Current?.TargetScene : null, parent)
    {
    }

    private SceneObject(string name, Scene? scene, Transform? parent)
    {
        Name = name;
        Transform = new Transform(this);
        if (parent is not null)
        {
            Transform.SetParent(parent, keepWorldPose: false);
        }
        else
        {
            _scene = scene;
            scene?.AddRoot(this);
        }
    }

    public string Name { get; set; }

    /// <summary>Physics and camera layer, 0 to 31; see <see cref="Layers"/>.</summary>
    public int Layer { get; set; }

    public string Tag { get; set; } = Tags.Untagged;

    public Transform Transform { get; }

    public IReadOnlyList<Component> Components => _components;

    public bool IsDestroyed { get; private set; }

    /// <summary>A template is never activated: it is a recipe that <see cref="World.Instantiate"/> runs again.</summary>
    public bool IsTemplate => Root.Recipe is not null && Root._scene is null;

    internal Action<SceneObject>? Recipe { get; set; }

    /// <summary>While an object is being built its components wait for the build to end before they wake.</summary>
    internal bool Building { get; set; }

    public Scene? Scene => Root._scene;

    public World? World => Scene?.World;

    public SceneObject Root
    {
        get
        {
            var t = Transform;
            while (t.Parent is not null)
                t = t.Parent;
            return t.Owner;
        }
    }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeSelf && (Transform.Parent?.Owner.ActiveInHierarchy ?? true);

    /// <summary>Active and in a scene that runs, so its behaviours get their callbacks.</summary>
    internal bool IsLive
    {
        get
        {
            if (IsDestroyed || !_activeSelf)
                return false;
            for (var t = Transform; ; t = t.Parent)
            {
                var o = t.Owner;
                if (!o._activeSelf || o.Building)
                    return false;
                if (t.Parent is null)
                    return o._scene is { IsLive: true };
            }
        }
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active)
            return;
        _activeSelf = active;
        World?.Lifecycle.RefreshHierarchy(this);
    }

    /// <summary>Adds a component; on a live object it wakes at once.</summary>
    public T Add<T>(T component) where T : Component
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"Cannot add {typeof(T).Name} to destroyed '{Name}'");
        component.Attach(this);
        _components.Add(component);
        if (component is Behaviour behaviour)
            World?.Lifecycle.Refresh(behaviour);
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed)
                return t;
        return null;
    }

    public bool TryGet<T>(out T component) where T : class
    {
        component = Get<T>()!;
        return component is not null;
    }

    public List<T> GetAll<T>(List<T>? into = null) where T : class
    {
        into ??= new List<T>();
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed)
                into.Add(t);
        return into;
    }

    /// <summary>The first component of the type on this object or below it, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        if (Get<T>() is { } own)
            return own;
        foreach (var child in Transform.Children)
            if (child.Owner.GetInChildren<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false, List<T>? into = null) where T : class
    {
        into ??= new List<T>();
        if (!includeInactive && !ActiveInHierarchy)
            return into;
        GetAll(into);
        foreach (var child in Transform.Children)
            child.Owner.GetAllInChildren(includeInactive, into);
        return into;
    }

    public T? GetInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
            if (t.Owner.Get<T>() is { } found)
                return found;
        return null;
    }

    /// <summary>The descendant at a slash-separated path of names, as "Body/Head".</summary>
    public SceneObject? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            SceneObject? next = null;
            foreach (var child in current.Transform.Children)
                if (child.Owner.Name == part)
                {
                    next = child.Owner;
                    break;
                }
            if (next is null)
                return null;
            current = next;
        }
        return current;
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var c in _components)
            c.MarkDestroyed();
    }

    internal void MoveToScene(Scene? scene)
    {
        _scene?.RemoveRoot(this);
        _scene = scene;
        scene?.AddRoot(this);
    }

    /// <summary>Only roots remember their scene; a child belongs to its root's.</summary>
    internal void OnParentChanged(Scene? formerScene)
    {
        if (Transform.Parent is null)
        {
            _scene = formerScene;
            formerScene?.AddRoot(this);
        }
        else
        {
            _scene?.RemoveRoot(this);
            _scene = null;
        }
        World?.Lifecycle.RefreshHierarchy(this);
    }

    /// <summary>A never-activated recipe object; instantiating it runs <paramref name="build"/> again.</summary>
    public static SceneObject Template(string name, Action<SceneObject> build)
    {
        var template = new SceneObject(name, scene: null, parent: null) { Recipe = build };
        build(template);
        return template;
    }

    public override string ToString() => Name;
}
