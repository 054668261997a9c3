using Engine.Physics;

namespace Yorp.Game.Interactive;

/// <summary>The health of a grabbable object, hurt by the impacts a fall-damage receiver reports.</summary>
public sealed class GrabLife(float health, Collider? collider = null) : LifeBase(health, collider), IFallDamageable
{
    public void ApplyDamage(float value) => TakeDamage(value);
}
