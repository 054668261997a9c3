using Engine.Physics;
using Engine.Scenes;

namespace Yorp.Game.Interactive;

/// <summary>Turns hard vertical impacts into damage for a fall-damageable life.</summary>
/// <remarks>Only the vertical part of the impact counts, so an object that slides into a wall is not hurt by it.</remarks>
public sealed class FallDamageReceiver(LifeBase life, float damageThreshold = 5f, float damageMultiplier = 10f) : Behaviour, ICollisionHandler
{
    private readonly float _damageThreshold = damageThreshold;
    private readonly float _damageMultiplier = damageMultiplier;
    private readonly IFallDamageable? _fallDamageable = life as IFallDamageable;

    public void OnCollisionEnter(Collision collision) => Receive(collision.RelativeVelocity.Y);

    /// <summary>Deals the damage of an impact at <paramref name="verticalSpeed"/>; slower than the threshold deals nothing.</summary>
    public void Receive(float verticalSpeed)
    {
        var speed = MathF.Abs(verticalSpeed);
        if (speed >= _damageThreshold)
            _fallDamageable?.ApplyDamage((speed - _damageThreshold) * _damageMultiplier);
    }
}
