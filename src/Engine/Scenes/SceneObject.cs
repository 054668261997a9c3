namespace Engine.Scenes;

/// <summary>A thing in a scene: a name, a layer, a tag, a transform and its components.</summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private int _layer;
    private string _tag = Tags.Untagged;
    private Scene? _scene;

    /// <summary>Creates an object in the scene that the current world is building or showing,
    /// or as a child of <paramref name="parent"/>.</summary>
    public SceneObject(string name, Transform? parent = null)
        : this(name, parent is null ? World.Current?.TargetScene : null, parent)
    {
    }

    internal SceneObject(string name, Scene? scene, Transform? parent)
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

    /// <summary>On a root: how often a component or a child has been added anywhere below it, so that what a
    /// search once found in the hierarchy can be trusted until this moves.</summary>
    internal int Additions { get; private set; }

    /// <summary>On a root, for the interface's input: the <see cref="Additions"/> at its last look, and whether it
    /// found anything pointers or keys can reach.</summary>
    internal int InputScannedAt { get; set; } = -1;

    internal bool InputReachable { get; set; }

    /// <summary>Physics and camera layer, 0 to 31; see <see cref="Layers"/>.</summary>
    public int Layer
    {
        get => _layer;
        set => _layer = value is >= 0 and < Layers.Count
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is 0 to 31");
    }

    /// <summary>Any text; <see cref="Tags"/> has the well-known ones. Null means untagged.</summary>
    public string Tag
    {
        get => _tag;
        set => _tag = string.IsNullOrEmpty(value) ? Tags.Untagged : value;
    }

    public bool HasTag(string tag) => string.Equals(_tag, tag, StringComparison.Ordinal);

    public Transform Transform { get; }

    public IReadOnlyList<Component> Components => _components;

    public bool IsDestroyed { get; private set; }

    /// <summary>A template is never activated: it is a recipe that <see cref="World.Instantiate"/> runs again.</summary>
    public bool IsTemplate => Root is { Recipe: not null, _scene: null };

    /// <summary>The function that built this object; set on templates and on their copies.</summary>
    internal Action<SceneObject>? Recipe { get; set; }

    /// <summary>While an object is being built its components wait for the build to end before they wake.</summary>
    internal bool Building { get; set; }

    /// <summary>Its destruction has begun; nothing below it may wake again.</summary>
    internal bool Destroying { get; set; }

    /// <summary>Waiting for the frame's destruction stage.</summary>
    internal bool DestroyQueued { get; set; }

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

    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
                if (!t.Owner._activeSelf)
                    return false;
            return true;
        }
    }

    /// <summary>Active and in a scene that runs, so its behaviours get their callbacks.</summary>
    internal bool IsLive
    {
        get
        {
            if (IsDestroyed)
                return false;
            for (var t = Transform; ; t = t.Parent)
            {
                var o = t.Owner;
                if (!o._activeSelf || o.Building || o.Destroying)
                    return false;
                if (t.Parent is null)
                    return o._scene is { IsLive: true };
            }
        }
    }

    /// <summary>Turns the object, and so everything below it, on or off.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active)
            return;
        _activeSelf = active;
        if (!IsDestroyed)
            World?.Lifecycle.RefreshHierarchy(this);
    }

    /// <summary>Sets the flag without waking anything: for objects still being built.</summary>
    internal void SetActiveQuietly(bool active) => _activeSelf = active;

    /// <summary>Adds a component; on a live object it wakes at once.</summary>
    public T Add<T>(T component) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        if (IsDestroyed)
            throw new InvalidOperationException($"Cannot add {typeof(T).Name} to destroyed '{Name}'");
        if (component.HasOwner)
            throw new InvalidOperationException($"{component.GetType().Name} is already on '{component.Owner.Name}'");
        component.Attach(this);
        _components.Add(component);
        Root.Additions++;
        World?.Lifecycle.Refresh(component);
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
        return FirstBelow<T>(includeInactive);
    }

    internal T? FirstBelow<T>(bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeSelf)
            return null;
        if (Get<T>() is { } own)
            return own;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].Owner.FirstBelow<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false, List<T>? into = null) where T : class
    {
        into ??= new List<T>();
        if (!includeInactive && !ActiveInHierarchy)
            return into;
        AllBelow(into, includeInactive);
        return into;
    }

    internal void AllBelow<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeSelf)
            return;
        GetAll(into);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
            children[i].Owner.AllBelow(into, includeInactive);
    }

    /// <summary>This object or one below it with the name, depth first.</summary>
    internal SceneObject? NamedBelow(string name, bool includeInactive)
    {
        if (!includeInactive && !_activeSelf)
            return null;
        if (Name == name)
            return this;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].Owner.NamedBelow(name, includeInactive) is { } found)
                return found;
        return null;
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
        // Its new root gains what it carries; as a root of its own it may carry what it gained while a child.
        Root.Additions++;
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
        if (!IsDestroyed)
            World?.Lifecycle.RefreshHierarchy(this);
    }

    /// <summary>A never-activated recipe object; instantiating it runs <paramref name="build"/> again.</summary>
    public static SceneObject Template(string name, Action<SceneObject> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        var template = new SceneObject(name, scene: null, parent: null) { Recipe = build };
        build(template);
        return template;
    }

    public override string ToString() => Name;
}
