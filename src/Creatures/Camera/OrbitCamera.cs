using System.Numerics;
using Engine.Physics;
using Engine.Scenes;

namespace Creatures.Camera;

/// <summary>The camera behind the animal: it orbits by yaw and pitch, trails a little, looks ahead in flight, and pulls in before a wall.</summary>
/// <remarks>
/// It moves its own object, which carries the renderer's camera. It follows the animal's drawn pose rather than
/// its physics pose, so a 50 Hz step never shows as jitter. The pull-in is a sphere swept from the animal's
/// head, which is never inside a wall, to where the camera wants to be; so the camera is never inside one either.
/// Pulling in is immediate and drifting back out is eased. Where the way back is blocked so near that the camera
/// would sit in the animal's own body (looking up from the road, backed against a wall), it rises over the animal
/// instead, as far up the orbit as it must, and sinks back once there is room. The animal aims along the orbit
/// as turned, not as lifted: a camera dodging a wall does not tip the spit into the ground.
/// </remarks>
public sealed class OrbitCamera : Behaviour
{
    public const float MinPitch = -15f;
    public const float MaxPitch = 70f;
    private const float Distance = 5.5f;

    /// <summary>Flight is faster and wants more road in view.</summary>
    private const float FlightExtraDistance = 2.5f;

    /// <summary>Seconds of the animal's flight velocity that the look point runs ahead.</summary>
    private const float FlightLookAhead = 0.3f;

    /// <summary>Past this pitch the look-ahead shortens, to nothing at <see cref="MaxPitch"/>.</summary>
    private const float SteepPitch = 35f;

    /// <summary>Time constant of the trail behind the look point: a little lag, no more.</summary>
    private const float FollowLag = 0.06f;

    /// <summary>Time constant of the ease into and out of the flight framing, and of drifting back after a pull-in.</summary>
    private const float FramingLag = 0.4f;

    /// <summary>The sphere kept clear of walls; as wide as the near clip, so no wall is cut open.</summary>
    private const float ClearRadius = 0.3f;

    /// <summary>The sphere is swept from inside the animal's capsule, this much narrower than it.</summary>
    private const float InsideMargin = 0.02f;

    /// <summary>The least room between the head and the camera: the body, the spread wings and the near clip behind them.</summary>
    private const float BodyClearance = 1.5f;

    /// <summary>Degrees the camera climbs the orbit at a time while looking for room over the animal.</summary>
    private const float LiftStep = 10f;

    /// <summary>The steepest the lift goes: nearly straight down on the animal.</summary>
    private const float MaxLiftedPitch = 85f;

    private readonly AnimalController _target;
    private readonly int _obstacleMask;
    private Transform? _aim;
    private Vector3 _pivot;
    private float _flight;
    private float _distance;
    private float _lift;
    private bool _placed;

    public OrbitCamera(AnimalController target, int obstacleMask = PhysicsWorld.AllLayers)
    {
        _target = target ?? throw new ArgumentNullException(nameof(target));
        _obstacleMask = obstacleMask;
    }

    /// <summary>Degrees about +y; 0 looks along +z.</summary>
    public float Yaw { get; set; }

    /// <summary>Degrees down from level, between <see cref="MinPitch"/> and <see cref="MaxPitch"/>.</summary>
    public float Pitch { get; private set; } = 20f;

    /// <summary>Turns the view by a drag or the arrow keys, in degrees.</summary>
    public void Rotate(float deltaYaw, float deltaPitch)
    {
        if (float.IsFinite(deltaYaw))
            Yaw = (Yaw + deltaYaw) % 360f;
        if (float.IsFinite(deltaPitch))
            Pitch = Math.Clamp(Pitch + deltaPitch, MinPitch, MaxPitch);
    }

    protected override void OnCreate()
    {
        _aim = new SceneObject("CameraAim", Transform).Transform;
        _target.View ??= _aim;
        _pivot = LookPoint();
        Place(1f);
    }

    protected override void OnLateUpdate() => Place(Engine.Timing.Time.Delta);

    private void Place(float dt)
    {
        var flying = _target.IsFlying ? 1f : 0f;
        _flight += (flying - _flight) * Ease(dt, FramingLag);

        var look = LookPoint();
        // Looking steeply down, a look-ahead as long as on the level would carry the animal off the bottom of the view.
        var level = Math.Clamp((MaxPitch - Pitch) / (MaxPitch - SteepPitch), 0f, 1f);
        var ahead = _target.Velocity with { Y = 0 } * (FlightLookAhead * _flight * level);
        var goal = look + ahead;
        _pivot = _placed ? Vector3.Lerp(_pivot, goal, Ease(dt, FollowLag)) : goal;

        var wanted = Distance + FlightExtraDistance * _flight;
        var lift = Lift(look, wanted);
        _lift = _placed && lift < _lift ? _lift + (lift - _lift) * Ease(dt, FramingLag) : lift;
        var rotation = Orbit(Pitch + _lift);
        var back = -Vector3.Transform(Vector3.UnitZ, rotation);
        var free = Clearance(look, _pivot + back * wanted, out var towardCamera, out var length);
        _distance = Math.Min(free, _placed ? _distance + (length - _distance) * Ease(dt, FramingLag) : length);
        // Drifting back out after a pull-in never lingers inside the body.
        _distance = Math.Max(_distance, Math.Min(free, BodyClearance));
        _placed = true;

        Transform.Position = look + towardCamera * Math.Max(_distance, 0);
        Transform.Rotation = rotation;
        _aim!.Rotation = Orbit(Pitch);
    }

    /// <summary>How many degrees over <see cref="Pitch"/> the camera must climb to find room clear of the body.</summary>
    private float Lift(Vector3 look, float wanted)
    {
        var best = 0f;
        var bestFree = -1f;
        for (var lift = 0f; Pitch + lift <= MaxLiftedPitch; lift += LiftStep)
        {
            var back = -Vector3.Transform(Vector3.UnitZ, Orbit(Pitch + lift));
            var free = Clearance(look, look + back * wanted, out _, out _);
            if (free >= BodyClearance)
                return lift;
            if (free > bestFree)
                (best, bestFree) = (lift, free);
        }
        return best;
    }

    private Quaternion Orbit(float pitch) => Quaternion.CreateFromYawPitchRoll(Yaw * MathF.PI / 180f, pitch * MathF.PI / 180f, 0);

    /// <summary>How far from the head toward <paramref name="wanted"/> the camera's sphere can go, and in which direction.</summary>
    private float Clearance(Vector3 head, Vector3 wanted, out Vector3 direction, out float length)
    {
        var line = wanted - head;
        length = line.Length();
        direction = length > 1e-5f ? line / length : -Vector3.UnitZ;
        var physics = PhysicsWorld.Of(Owner.World!);
        var ignore = _target.Get<Rigidbody>();
        var radius = Math.Min(ClearRadius, _target.Shape.Radius - InsideMargin);
        if (!physics.SphereCast(head, radius, direction, out var hit, length, _obstacleMask, hitTriggers: false, ignore))
            return length;
        return hit.Distance;
    }

    /// <summary>The centre of the head's round top: a sphere there lies inside the capsule, which is never inside a wall.</summary>
    private Vector3 LookPoint() => _target.InterpolatedPosition + new Vector3(0, _target.Shape.Height - _target.Shape.Radius, 0);

    /// <summary>The share of the gap closed in <paramref name="dt"/> by an ease of time constant <paramref name="lag"/>: the same at any frame rate.</summary>
    private static float Ease(float dt, float lag) => 1f - MathF.Exp(-dt / lag);
}
