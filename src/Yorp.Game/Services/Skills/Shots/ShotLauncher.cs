using System.Numerics;
using Creatures;
using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scenes;
using Zarvo.Infrastructure;

namespace Yorp.Game.Services.Skills.Shots;

/// <summary>Sends out the animal's spit and dung at the moment each action releases them.</summary>
/// <remarks>
/// The spit leaves the mouth on the arc that passes through the point under the aim mark (<see cref="ShotAim"/>),
/// so it lands where the player looks, whichever way the animal faces or the stick steers it. Without a camera it
/// goes along the release's own direction. The dung falls straight down from under the animal and keeps none of
/// its speed, so it lands on whatever the animal was over when it let go.
/// </remarks>
public sealed class ShotLauncher : MonoZarvo
{
    /// <summary>Metres a second out of the mouth: a car ten metres off is reached almost straight, a point at the
    /// aim's full range by a lob a little under 30 degrees.</summary>
    public const float SpitSpeed = 20f;

    /// <summary>Metres a second the dung is pushed down out of the body.</summary>
    public const float DungDropSpeed = 1.5f;

    private readonly AssetRef<SceneObject> _spit;
    private readonly AssetRef<SceneObject> _dung;
    private readonly AudioSource? _voice;
    private readonly Action<AnimalModeId, AnimalEvent> _launch;
    private AnimalEventListener? _listener;
    private readonly RaycastHit[] _hits = new RaycastHit[16];

    public ShotLauncher(AssetRef<SceneObject> spit, AssetRef<SceneObject> dung, AudioSource? voice = null)
    {
        _spit = spit;
        _dung = dung;
        _voice = voice;
        _launch = Launch;
    }

    protected override void OnEnable()
    {
        _listener = Get<AnimalEventListener>();
        if (_listener is not null)
            _listener.OnAction += _launch;
    }

    protected override void OnDisable()
    {
        if (_listener is not null)
            _listener.OnAction -= _launch;
        _listener = null;
    }

    private void Launch(AnimalModeId mode, AnimalEvent e)
    {
        if (Owner.World is not { } world)
            return;
        var (template, velocity, clip) = mode switch
        {
            AnimalModeId.SpitShot => (_spit, SpitVelocity(world, e), "Spit"),
            AnimalModeId.DungShot => (_dung, e.Direction * DungDropSpeed, "DungDrop"),
            _ => default,
        };
        if (template.Resolve() is not { } found)
            return;
        var shot = world.Instantiate(found, null, e.Point, Quaternion.Identity).Get<ShotProjectile>();
        shot?.Launch(velocity, Owner.Root);
        if (_voice.IsAlive() && NamedCatalog<AudioClip>.Shared.TryGet(clip, out var sound))
            _voice!.PlayOneShot(sound);
    }

    private Vector3 SpitVelocity(World world, AnimalEvent e)
    {
        var physics = PhysicsWorld.Of(world);
        var target = Camera.MainOf(world) is { } camera
            ? ShotAim.Target(physics, camera, e.Point, Owner.Root, _hits)
            : e.Point + e.Direction * ShotAim.Range;
        return SpitArc.Velocity(e.Point, target, SpitSpeed, -physics.Gravity.Y, Engine.Timing.Time.FixedDelta);
    }
}
