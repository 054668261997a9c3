using Engine.Physics;
using Yorp.Game.Services.TriggerProvider;
using Zarvo.Infrastructure;

namespace Yorp.Game.Interactive;

/// <summary>Sits on a shot: every collider that enters its trigger and belongs to something skill-damageable takes one hit.</summary>
public sealed class Damager(float damage) : MonoZarvo, ITriggerHandler
{
    private float _damage = damage;
    private ITriggerProviderService? _triggerProvider;

    public float Damage => _damage;

    /// <summary>Replaces the damage of one hit; a negative value is ignored.</summary>
    public void SetDamage(float value)
    {
        if (value >= 0f)
            _damage = value;
    }

    protected override void OnEnable() => _triggerProvider = GetService<ITriggerProviderService>();

    public void OnTriggerEnter(Collider other) => Hit(other);

    /// <summary>Deals one hit to whatever <paramref name="other"/> belongs to, if that can take skill damage.
    /// Fast shots call it for what their ray struck, since they may be gone before their trigger ever overlaps.</summary>
    public void Hit(Collider other)
    {
        ISkillDamageable? damageable = null;
        if (_triggerProvider?.TryGet(other, ref damageable) != true)
            return;
        // One shot is one hit, whether its ray or its trigger finds the car first.
        if (!_spentOn.Add(damageable!))
            return;
        damageable!.ApplyDamage(_damage);
    }

    private readonly HashSet<ISkillDamageable> _spentOn = new(ReferenceEqualityComparer.Instance);
}
