using Engine.Physics;
using Engine.Scenes;

namespace Yorp.Game.Interactive;

/// <summary>Turns hard vertical impacts into damage for a fall-damageable life.</summary>
/// <remarks>
/// Only the vertical part of the impact counts, so an object that slides into a wall is not hurt by it. A fast,
/// tumbling body that lands on a corner can sink into the ground and be slowed by it for a step or two before its
/// contact is reported, by when the contact's own speed is a fraction of the fall; so the body's downward speed over
/// the last few steps counts too, and a unit carried high and let go breaks as one dropped from there does.
/// </remarks>
public sealed class FallDamageReceiver(LifeBase life, float damageThreshold = 5f, float damageMultiplier = 10f) : Behaviour, ICollisionHandler
{
    /// <summary>How long the fastest recent fall is remembered.</summary>
    private const float FallMemory = 0.1f;

    private readonly float _damageThreshold = damageThreshold;
    private readonly float _damageMultiplier = damageMultiplier;
    private readonly IFallDamageable? _fallDamageable = life as IFallDamageable;
    private Rigidbody? _body;
    private float _recentFall;
    private float _recentFallAge;

    protected override void OnCreate() => _body = Get<Rigidbody>();

    /// <summary>Before each step: the fastest downward speed of the last moments.</summary>
    protected override void OnFixedUpdate()
    {
        var down = _body is { IsDestroyed: false } body ? MathF.Max(0f, -body.Velocity.Y) : 0f;
        _recentFallAge += Engine.Timing.Clock.FixedDeltaTime;
        if (down >= _recentFall || _recentFallAge > FallMemory)
        {
            _recentFall = down;
            _recentFallAge = 0f;
        }
    }

    public void OnCollisionEnter(Collision collision)
    {
        Receive(MathF.Max(MathF.Abs(collision.RelativeVelocity.Y), _recentFall));
        _recentFall = 0f;
    }

    /// <summary>Deals the damage of an impact at <paramref name="verticalSpeed"/>; slower than the threshold deals nothing.</summary>
    public void Receive(float verticalSpeed)
    {
        var speed = MathF.Abs(verticalSpeed);
        if (speed >= _damageThreshold)
            _fallDamageable?.ApplyDamage((speed - _damageThreshold) * _damageMultiplier);
    }
}
