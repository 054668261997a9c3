using System.Numerics;
using Engine.Physics;
using Engine.Scenes;

namespace Creatures.Effects;

/// <summary>A blast that goes off when its object is switched on: it throws bodies and characters outward and a little up, lets everyone in earshot know, and switches itself off after its effect.</summary>
/// <remarks>
/// Each body and each pushable character is pushed once, however many colliders it has, with an impulse that
/// falls off linearly from the centre to the radius. Listeners are found by their colliders within the hearing
/// radius, triggers included, so a pedestrian's sensor hears as well as its body.
/// </remarks>
public sealed class Explosion : Behaviour
{
    /// <summary>How many colliders one blast looks at; a car's blast in a street meets far fewer.</summary>
    private const int MaxColliders = 128;

    private readonly Collider[] _found = new Collider[MaxColliders];
    private readonly HashSet<object> _reached = new(ReferenceEqualityComparer.Instance);
    private readonly float _radius;
    private readonly float _force;
    private readonly float _upwardBias;
    private readonly float _effectTime;
    private readonly float _hearingRadius;
    private readonly int _mask;
    private float _elapsed;

    /// <param name="force">Impulse at the centre, in newton seconds.</param>
    /// <param name="upwardBias">How much up is added to the outward direction: 0 throws flat, 1 at 45 degrees from level.</param>
    /// <param name="effectTime">Seconds until the object switches itself off again.</param>
    /// <param name="hearingRadius">How far listeners hear it; at least the push radius.</param>
    public Explosion(float radius = 6f, float force = 600f, float upwardBias = 0.5f, float effectTime = 2f, float hearingRadius = 25f,
        int layerMask = PhysicsWorld.AllLayers)
    {
        _radius = radius > 0 ? radius : throw new ArgumentOutOfRangeException(nameof(radius), radius, "A blast needs a radius");
        _force = force;
        _upwardBias = Math.Max(upwardBias, 0);
        _effectTime = Math.Max(effectTime, 0);
        _hearingRadius = Math.Max(hearingRadius, radius);
        _mask = layerMask;
    }

    /// <summary>Raised once each time it goes off, after the pushes.</summary>
    public event Action<ExplosionBlast>? Exploded;

    protected override void OnEnable()
    {
        _elapsed = 0;
        GoOff();
    }

    protected override void OnUpdate()
    {
        _elapsed += Engine.Timing.Time.Delta;
        if (_elapsed >= _effectTime)
            Owner.SetActive(false);
    }

    private void GoOff()
    {
        if (Owner.World is not { } world)
            return;
        var physics = PhysicsWorld.Of(world);
        var blast = new ExplosionBlast(this, Transform.Position, _radius, _force);

        _reached.Clear();
        var count = physics.OverlapSphere(blast.Position, _radius, _found, _mask);
        for (var i = 0; i < count; i++)
            Push(_found[i], blast);

        _reached.Clear();
        count = physics.OverlapSphere(blast.Position, _hearingRadius, _found, _mask, hitTriggers: true);
        for (var i = 0; i < count; i++)
            if (_found[i].Owner.GetInParent<IExplosionListener>() is { } listener && _reached.Add(listener))
                listener.OnExplosion(blast);
        Array.Clear(_found, 0, count);

        Exploded?.Invoke(blast);
    }

    private void Push(Collider collider, in ExplosionBlast blast)
    {
        var body = collider.AttachedRigidbody;
        var pushable = collider.Owner.GetInParent<IPushable>();
        var at = body?.Position ?? collider.Transform.Position;
        var impulse = ImpulseAt(at, blast);
        if (pushable is not null)
        {
            if (_reached.Add(pushable))
                pushable.Push(impulse);
        }
        else if (body is { IsKinematic: false } && _reached.Add(body))
        {
            body.AddForce(impulse, ForceMode.Impulse);
        }
    }

    private Vector3 ImpulseAt(Vector3 point, in ExplosionBlast blast)
    {
        var offset = point - blast.Position;
        var distance = offset.Length();
        var outward = distance > 1e-4f ? offset / distance : Vector3.Zero;
        var direction = outward + new Vector3(0, _upwardBias, 0);
        direction = direction.LengthSquared() > 1e-8f ? Vector3.Normalize(direction) : Vector3.UnitY;
        var falloff = Math.Clamp(1f - distance / blast.Radius, 0f, 1f);
        return direction * (blast.Force * falloff);
    }
}
