using System.Numerics;
using Creatures;
using Engine.Audio;
using Engine.Resources;
using Engine.Scenes;
using Zarvo.Infrastructure;

namespace Yorp.Game.Services.Skills.Shots;

/// <summary>Sends out the animal's spit and dung at the moment each action releases them.</summary>
/// <remarks>
/// The spit leaves the mouth toward where the camera looks, lifted a little, so that it flies in an arc and lands
/// some way ahead rather than at the animal's feet. The dung falls from under the tail with a little of the
/// animal's velocity, so on the ground it drops behind and in flight it falls below.
/// </remarks>
public sealed class ShotLauncher : MonoZarvo
{
    /// <summary>Metres a second out of the mouth.</summary>
    public const float SpitSpeed = 15f;

    /// <summary>Degrees added to the camera's elevation: the camera looks down at the animal, the spit should not.</summary>
    public const float SpitLiftDegrees = 30f;

    public const float MinSpitElevation = -45f;
    public const float MaxSpitElevation = 60f;

    /// <summary>Metres a second the dung is pushed out, on top of what it keeps of the animal's velocity.</summary>
    public const float DungDropSpeed = 1.5f;

    /// <summary>The share of the animal's velocity the dung keeps: enough to trail behind, little enough that
    /// what is dropped in flight lands under the animal, where the player aimed, rather than far ahead.</summary>
    public const float DungCarry = 0.25f;

    private readonly AssetRef<SceneObject> _spit;
    private readonly AssetRef<SceneObject> _dung;
    private readonly AudioSource? _voice;
    private readonly Action<AnimalModeId, AnimalEvent> _launch;
    private AnimalEventListener? _listener;
    private AnimalController? _animal;

    public ShotLauncher(AssetRef<SceneObject> spit, AssetRef<SceneObject> dung, AudioSource? voice = null)
    {
        _spit = spit;
        _dung = dung;
        _voice = voice;
        _launch = Launch;
    }

    /// <summary>The velocity of a spit sent along <paramref name="view"/> from an animal facing <paramref name="facing"/>.</summary>
    public static Vector3 SpitVelocity(Vector3 view, Vector3 facing)
    {
        var flat = view with { Y = 0 };
        if (flat.LengthSquared() < 1e-6f)
            flat = facing with { Y = 0 };
        if (flat.LengthSquared() < 1e-6f)
            flat = Vector3.UnitZ;
        flat = Vector3.Normalize(flat);
        var length = view.Length();
        var elevation = length > 1e-6f ? MathF.Asin(Math.Clamp(view.Y / length, -1f, 1f)) * 180f / MathF.PI : 0f;
        elevation = Math.Clamp(elevation + SpitLiftDegrees, MinSpitElevation, MaxSpitElevation) * MathF.PI / 180f;
        return (flat * MathF.Cos(elevation) + Vector3.UnitY * MathF.Sin(elevation)) * SpitSpeed;
    }

    protected override void OnEnable()
    {
        _animal = Get<AnimalController>();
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
        var (template, velocity, clip) = mode switch
        {
            AnimalModeId.SpitShot => (_spit, SpitVelocity(e.Direction, _animal?.Forward ?? Vector3.UnitZ), "Spit"),
            AnimalModeId.DungShot => (_dung, (_animal?.Velocity ?? Vector3.Zero) * DungCarry + e.Direction * DungDropSpeed, "DungDrop"),
            _ => default,
        };
        if (template.Resolve() is not { } found || Owner.World is not { } world)
            return;
        var shot = world.Instantiate(found, null, e.Point, Quaternion.Identity).Get<ShotProjectile>();
        shot?.Launch(velocity, Owner.Root);
        if (_voice.IsAlive() && NamedCatalog<AudioClip>.Shared.TryGet(clip, out var sound))
            _voice!.PlayOneShot(sound);
    }
}
