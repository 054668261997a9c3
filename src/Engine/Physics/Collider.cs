using System.Numerics;
using Engine.Scenes;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A shape that takes part in contacts and queries. Switched off, it takes part in nothing.</summary>
/// <remarks>
/// The shape is placed from the object's transform when the collider enters the world: on an object with a
/// <see cref="Rigidbody"/> (or below one) it moves with that body; otherwise it is static, as the city is,
/// and moving its object later does not move it. Leaving the world, it first ends the trigger overlaps and
/// contacts it was in, so their exit callbacks come before it is gone.
/// </remarks>
public abstract class Collider : Component
{
    private readonly List<ICollisionHandler> _collisionHandlers = new();
    private readonly List<ITriggerHandler> _triggerHandlers = new();
    private int _handlersFoundAt = -1;
    private bool _collisionStayHeard;
    private bool _triggerStayHeard;
    private bool _enabled = true;
    private bool _isTrigger;
    private Vector3 _center;
    private int _searchEvery = 1;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            EnabledChanged?.Invoke(this);
            Sync();
        }
    }

    /// <summary>A trigger reports overlaps and pushes nothing.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value)
                return;
            _isTrigger = value;
            Rebuild();
        }
    }

    /// <summary>A trigger looks for what it overlaps every this many physics steps, and what it found lasts in
    /// between; 1, the default, looks every step.</summary>
    /// <remarks>
    /// Its enters and exits come up to that many steps late; in the steps between, what it found last stays, and is
    /// told so each step as ever. Pairs that another trigger finds are not slowed. Which steps are its own follows from
    /// the order triggers came into the world, so the same play looks on the same steps. A crowd's sensors, hundreds
    /// of them, need not feel their way every step.
    /// </remarks>
    public int SearchEvery
    {
        get => _searchEvery;
        set => _searchEvery = value >= 1 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A trigger looks at least every step");
    }

    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            Rebuild();
        }
    }

    /// <summary>The body it moves with, or null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody => Shape?.Body;

    /// <summary>Raised when the collider is switched on or off, so the physics world can follow.</summary>
    public event Action<Collider>? EnabledChanged;

    /// <summary>Its shape in the physics world while it is there.</summary>
    internal ColliderShape? Shape { get; set; }

    internal PhysicsWorld? Physics { get; set; }

    /// <summary>The shape at the given scale, centred on the collider's own origin; null for a collider with no shape.</summary>
    internal virtual RigidBodyShape? CreateShape(Vector3 scale) => null;

    internal override void OnLiveChanged(bool live) => Sync();

    /// <summary>Puts the collider in the world or takes it out, to match its flag and its object.</summary>
    internal void Sync()
    {
        var wanted = IsLiveNotified && _enabled && !IsDestroyed;
        if (wanted && Shape is null && Owner.World is { } world)
            PhysicsWorld.Of(world).Add(this);
        else if (!wanted && Shape is not null)
            Physics?.Remove(this);
    }

    /// <summary>A change of shape or kind takes effect by leaving the world and entering it again.</summary>
    protected void Rebuild()
    {
        if (Shape is null)
            return;
        Physics?.Remove(this);
        Sync();
    }

    /// <summary>The handlers on its object and on its body's object, found again only when their components change.</summary>
    internal List<ICollisionHandler> CollisionHandlers
    {
        get
        {
            FindHandlers();
            return _collisionHandlers;
        }
    }

    /// <summary>Some handler does something with a lasting contact; most leave the empty default.</summary>
    internal bool CollisionStayHeard
    {
        get
        {
            FindHandlers();
            return _collisionStayHeard;
        }
    }

    /// <summary>The trigger handlers, and whether any hears a lasting overlap, found once for both.</summary>
    /// <remarks>A crowd's sensors have thousands of lasting overlaps a step, and each asks both.</remarks>
    internal List<ITriggerHandler> TriggerHandlersHearing(out bool stay)
    {
        FindHandlers();
        stay = _triggerStayHeard;
        return _triggerHandlers;
    }

    private void FindHandlers()
    {
        var bodyOwner = Shape?.Body?.Owner;
        var stamp = Owner.Components.Count * 4099 + (bodyOwner is null || bodyOwner == Owner ? 0 : bodyOwner.Components.Count + 1);
        if (stamp == _handlersFoundAt)
            return;
        _handlersFoundAt = stamp;
        _collisionHandlers.Clear();
        _triggerHandlers.Clear();
        Owner.GetAll(_collisionHandlers);
        Owner.GetAll(_triggerHandlers);
        if (bodyOwner is not null && bodyOwner != Owner)
        {
            bodyOwner.GetAll(_collisionHandlers);
            bodyOwner.GetAll(_triggerHandlers);
        }
        _collisionStayHeard = false;
        foreach (var h in _collisionHandlers)
            _collisionStayHeard |= HandlerMethods.Implements(h.GetType(), typeof(ICollisionHandler), nameof(ICollisionHandler.OnCollisionStay));
        _triggerStayHeard = false;
        foreach (var h in _triggerHandlers)
            _triggerStayHeard |= HandlerMethods.Implements(h.GetType(), typeof(ITriggerHandler), nameof(ITriggerHandler.OnTriggerStay));
    }

    /// <summary>The object's scale in world space, taken from its matrix so that parents' scales count.</summary>
    internal Vector3 WorldScale
    {
        get
        {
            var m = Transform.LocalToWorld;
            return new Vector3(
                new Vector3(m.M11, m.M12, m.M13).Length(),
                new Vector3(m.M21, m.M22, m.M23).Length(),
                new Vector3(m.M31, m.M32, m.M33).Length());
        }
    }
}
