using Engine.Physics;
using Zarvo.Infrastructure;

namespace Yorp.Game.Interactive;

/// <summary>The health of a destructible object: it falls with damage and, the first time it reaches zero, says so once.</summary>
/// <remarks>
/// Neither damage nor health is clamped: a negative hit heals, and health may end well below zero. After the
/// one <see cref="OnHealthOvered"/> the life ignores everything, so an owner never destroys itself twice.
/// </remarks>
public abstract class LifeBase : MonoZarvo
{
    private readonly Collider? _ownCollider;
    private float _health;
    private Collider? _collider;
    private float _maxHealth;
    private bool _isOverHealth;

    /// <param name="health">The starting health; above zero, or the health ratio means nothing.</param>
    /// <param name="collider">The object's collider; the first one on the object when left out.</param>
    protected LifeBase(float health, Collider? collider = null)
    {
        _health = health;
        _maxHealth = health;
        _ownCollider = collider;
    }

    public event Action? OnHealthOvered;

    public float Health => _health;

    public float MaxHealth => _maxHealth;

    public bool IsOverHealth => _isOverHealth;

    protected Collider? Collider => _collider;

    protected override void OnStart()
    {
        TakeCollider();
        GetService();
        Init();
    }

    /// <summary>Takes the object's collider and the starting health, as every life does when it starts.</summary>
    protected void TakeCollider()
    {
        _collider = _ownCollider ?? Get<Collider>();
        _maxHealth = _health;
    }

    protected virtual void GetService()
    {
    }

    protected virtual void Init()
    {
    }

    public virtual void TakeDamage(float value)
    {
        if (_isOverHealth)
            return;
        _health -= value;
        DoVisualize();
        if (_health > 0f)
            return;
        _isOverHealth = true;
        OnHealthOvered?.Invoke();
    }

    protected virtual void DoVisualize()
    {
    }
}
