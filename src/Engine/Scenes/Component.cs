namespace Engine.Scenes;

/// <summary>A piece of a scene object: data or behaviour that lives and dies with it.</summary>
public abstract class Component
{
    private SceneObject? _owner;

    /// <summary>The object that carries this component.</summary>
    public SceneObject Owner => _owner ?? throw new InvalidOperationException($"{GetType().Name} is not on an object yet");

    public Transform Transform => Owner.Transform;

    /// <summary>True once the component or its object has been destroyed. The one test for a dead reference.</summary>
    public bool IsDestroyed { get; private set; }

    public string Name => _owner?.Name ?? GetType().Name;

    internal bool HasOwner => _owner is not null;

    /// <summary>Its destroy callbacks are running; nothing may wake it again.</summary>
    internal bool Destroying { get; set; }

    /// <summary>Waiting for the frame's destruction stage.</summary>
    internal bool DestroyQueued { get; set; }

    internal void Attach(SceneObject owner)
    {
        if (_owner is not null && _owner != owner)
            throw new InvalidOperationException($"{GetType().Name} is already on '{_owner.Name}'");
        _owner = owner;
    }

    internal virtual void MarkDestroyed() => IsDestroyed = true;

    /// <summary>Whether <see cref="OnLiveChanged"/> last said live, so that each change is told once.</summary>
    internal bool IsLiveNotified { get; private set; }

    /// <summary>For engine components that are not behaviours (colliders, bodies): the object became live
    /// (active in a running scene) or stopped being so, or the component is being destroyed.</summary>
    internal virtual void OnLiveChanged(bool live) { }

    internal void NotifyLive(bool live)
    {
        if (IsLiveNotified == live)
            return;
        IsLiveNotified = live;
        OnLiveChanged(live);
    }

    public T? Get<T>() where T : class => Owner.Get<T>();

    public override string ToString() => $"{Name} ({GetType().Name})";
}
