using System.Numerics;
using Engine.Physics;
using Engine.Resources;
using Engine.Scenes;
using Yorp.Game.Interactive;
using Yorp.Game.Services.Sounds;
using Zarvo.Infrastructure;
using Zarvo.Services.Audio;

namespace Yorp.Game.Services.Skills.Shots;

/// <summary>A spit blob or a lump of dung in flight: it falls under gravity and splats on the first thing it meets.</summary>
/// <remarks>
/// It flies by its own reckoning and tests each step's stretch with a ray, so a fast blob never passes through a
/// thin wall, and it ignores the one who sent it. It rides a kinematic body with a trigger sphere on its object:
/// a damage component on the same object hears what the sphere enters, which is how shots hurt cars.
/// </remarks>
public sealed class ShotProjectile : MonoZarvo
{
    /// <summary>Seconds before a shot that has met nothing is dropped.</summary>
    public const float Lifetime = 8f;

    /// <summary>How far off the surface the splat lies, so that it is drawn over it.</summary>
    private const float SplatLift = 0.02f;

    private readonly AssetRef<SceneObject> _splat;
    private readonly AssetRef<SceneObject>? _hitEffect;
    private readonly float _radius;
    private readonly RaycastHit[] _hits = new RaycastHit[8];
    private Vector3 _position;
    private Vector3 _velocity;
    private SceneObject? _shooter;
    private Rigidbody? _body;
    private float _age;

    /// <param name="hitEffect">The splash made where it strikes, besides the splat; none makes no splash.</param>
    public ShotProjectile(AssetRef<SceneObject> splat, float radius, AssetRef<SceneObject>? hitEffect = null)
    {
        _splat = splat;
        _radius = radius;
        _hitEffect = hitEffect;
    }

    public Vector3 Velocity => _velocity;

    /// <summary>Where the shot met something, once it has.</summary>
    public event Action<ShotProjectile, RaycastHit>? Splatted;

    /// <summary>Sets it flying from where it stands; colliders under <paramref name="shooter"/> are not hit.</summary>
    public void Launch(Vector3 velocity, SceneObject shooter)
    {
        _velocity = velocity;
        _shooter = shooter;
        _position = Transform.Position;
    }

    protected override void OnCreate() => _body = Get<Rigidbody>();

    protected override void OnFixedUpdate()
    {
        if (_shooter is null || Owner.World is not { } world)
            return;
        var dt = Engine.Timing.Time.FixedDelta;
        _age += dt;
        if (_age > Lifetime)
        {
            world.Destroy(Owner);
            return;
        }
        var physics = PhysicsWorld.Of(world);
        _velocity += physics.Gravity * dt;
        var step = _velocity * dt;
        if (FirstHit(physics, step) is { } hit)
        {
            Splat(hit);
            world.Destroy(Owner);
            return;
        }
        _position += step;
        if (_body is not null)
            _body.MovePosition(_position);
        else
            Transform.Position = _position;
    }

    private RaycastHit? FirstHit(PhysicsWorld physics, Vector3 step)
    {
        var length = step.Length();
        if (length < 1e-6f)
            return null;
        var count = physics.RaycastAll(_position, step, _hits, length + _radius);
        for (var i = 0; i < count; i++)
            if (_hits[i].Collider.Owner.Root != _shooter && !ThinProps.Grazes(_hits[i], _position, step))
                return _hits[i];
        return null;
    }

    private void Splat(RaycastHit hit)
    {
        if (_splat.Resolve() is { } template && Owner.World is { } world)
        {
            var normal = hit.Normal.LengthSquared() > 1e-6f ? Vector3.Normalize(hit.Normal) : Vector3.UnitY;
            var splat = world.Instantiate(template, null, hit.Point + normal * SplatLift, Facing(normal));
            // It rides on what it hit, so a splat on a car goes where the car goes.
            splat.Transform.SetParent(hit.Collider.Transform, keepWorldPose: true);
        }
        if (_hitEffect?.Resolve() is { } splash && Owner.World is { } here)
            here.Instantiate(splash, null, hit.Point, Quaternion.Identity);
        Get<Damager>()?.Hit(hit.Collider);
        GetService<ISoundService>()?.PlaySound("Splat", AudioMixerType.SoundFx);
        Splatted?.Invoke(this, hit);
    }

    /// <summary>The turn that lays a flat splat, drawn in its xz plane, onto a surface of this normal.</summary>
    private static Quaternion Facing(Vector3 normal)
    {
        var dot = Vector3.Dot(Vector3.UnitY, normal);
        if (dot > 0.9999f)
            return Quaternion.Identity;
        if (dot < -0.9999f)
            return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, normal));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }
}
