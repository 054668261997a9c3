using Engine.Scenes;

namespace Engine.Physics;

/// <summary>A shape that takes part in contacts and queries. Switched off, it takes part in nothing.</summary>
public abstract class Collider : Component
{
    private bool _enabled = true;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            EnabledChanged?.Invoke(this);
        }
    }

    /// <summary>A trigger reports overlaps and pushes nothing.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Raised when the collider is switched on or off, so the physics world can follow.</summary>
    public event Action<Collider>? EnabledChanged;
}
