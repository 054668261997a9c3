using System.Numerics;
using Engine.Physics;
using Engine.Scenes;

namespace Creatures.Camera;

/// <summary>The camera behind the animal: it orbits by yaw and pitch, trails a little, looks ahead in flight, and pulls in before a wall.</summary>
/// <remarks>
/// It moves its own object, which carries the renderer's camera. It follows the animal's drawn pose rather than
/// its physics pose, so a 50 Hz step never shows as jitter. The pull-in is a sphere swept from the animal's
/// head, which is never inside a wall, to where the camera wants to be; so the camera is never inside one either.
/// Pulling in is immediate and drifting back out is eased.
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

    /// <summary>Time constant of the trail behind the look point: a little lag, no more.</summary>
    private const float FollowLag = 0.06f;

    /// <summary>Time constant of the ease into and out of the flight framing, and of drifting back after a pull-in.</summary>
    private const float FramingLag = 0.4f;

    /// <summary>The sphere kept clear of walls; as wide as the near clip, so no wall is cut open.</summary>
    private const float ClearRadius = 0.3f;

    /// <summary>The sphere is swept from inside the animal's capsule, this much narrower than it.</summary>
    private const float InsideMargin = 0.02f;

    private const float MinDistance = 0.4f;

    private readonly AnimalController _target;
    private readonly int _obstacleMask;
    private Vector3 _pivot;
    private float _flight;
    private float _distance;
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
        _target.View ??= Transform;
        _pivot = LookPoint();
        Place(1f);
    }

    protected override void OnLateUpdate() => Place(Engine.Timing.Time.Delta);

    private void Place(float dt)
    {
        var flying = _target.IsFlying ? 1f : 0f;
        _flight += (flying - _flight) * Ease(dt, FramingLag);

        var look = LookPoint();
        var ahead = _target.Velocity with { Y = 0 } * (FlightLookAhead * _flight);
        var goal = look + ahead;
        _pivot = _placed ? Vector3.Lerp(_pivot, goal, Ease(dt, FollowLag)) : goal;

        var rotation = Quaternion.CreateFromYawPitchRoll(Yaw * MathF.PI / 180f, Pitch * MathF.PI / 180f, 0);
        var back = -Vector3.Transform(Vector3.UnitZ, rotation);
        var wanted = Distance + FlightExtraDistance * _flight;
        var free = Clearance(look, _pivot + back * wanted, out var towardCamera, out var length);
        _distance = Math.Min(free, _placed ? _distance + (length - _distance) * Ease(dt, FramingLag) : length);
        _placed = true;

        Transform.Position = look + towardCamera * Math.Max(_distance, 0);
        Transform.Rotation = rotation;
    }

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
        return Math.Max(hit.Distance, Math.Min(MinDistance, hit.Distance));
    }

    /// <summary>The centre of the head's round top: a sphere there lies inside the capsule, which is never inside a wall.</summary>
    private Vector3 LookPoint() => _target.InterpolatedPosition + new Vector3(0, _target.Shape.Height - _target.Shape.Radius, 0);

    /// <summary>The share of the gap closed in <paramref name="dt"/> by an ease of time constant <paramref name="lag"/>: the same at any frame rate.</summary>
    private static float Ease(float dt, float lag) => 1f - MathF.Exp(-dt / lag);
}
