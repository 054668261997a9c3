using System.Numerics;
using Engine.Physics;
using Engine.Scenes;

namespace Creatures.Camera;

/// <summary>The camera behind the animal: it orbits a pivot over the head by yaw and pitch, trails a little, looks
/// ahead in flight, comes in before walls and leaves, and keeps the animal in sight.</summary>
/// <remarks>
/// It moves its own object, which carries the renderer's camera, and follows the animal's drawn pose rather than its
/// physics pose, so a 50 Hz step never shows as jitter. Every point it stands on is reached by a sphere swept from
/// the head, which lies inside the animal's capsule and so never inside anything: first up to the pivot, then along
/// the look-ahead, then back along the orbit; and it stays a little clear of the animal's own body, which the sweeps
/// pass through. So the camera is never inside a wall, a tree's crown or the animal. Coming in is at once and going
/// back out is eased. Where what is behind would stand the camera close to the head (backed against a wall, in a
/// narrow gap) the pivot rises, so the camera looks down over the animal rather than at the back of its head; where
/// even that leaves no room, as under low leaves, the camera's line runs flatter. The view keeps the pitch the
/// player chose and tilts only as far as keeps the head in the picture. Should something hide the head for longer
/// than a moment, the orbit lifts over it if a modest lift shows the head, as over a hedge or a car; else the camera
/// comes in along its line until it sees it. In flight the look point runs ahead and the camera stays its distance
/// back. A crowd round the animal lifts the orbit over the mob, and <see cref="LensFade"/> screens away the people
/// at the lens and between it and the head; <see cref="BodyFade"/> thins the animal itself when the lens is close
/// to it. The animal aims along the orbit as turned.
/// </remarks>
public sealed class OrbitCamera : Behaviour
{
    /// <summary>The pitch limits: looking up at a diving animal, and down over it, neither straight.</summary>
    public const float MinPitch = -30f;
    public const float MaxPitch = 60f;

    private const float Distance = 5.5f;

    /// <summary>Flight is faster and wants more road in view.</summary>
    private const float FlightExtraDistance = 2.5f;

    /// <summary>Seconds of the animal's flight velocity that the look point runs ahead, along the view only.</summary>
    private const float FlightLookAhead = 0.3f;

    /// <summary>Past this pitch the look-ahead shortens, to nothing at <see cref="MaxPitch"/>.</summary>
    private const float SteepPitch = 35f;

    /// <summary>Time constant of the trail behind the animal: a little lag, no more.</summary>
    private const float FollowLag = 0.06f;

    /// <summary>Time constant of the ease into and out of the flight framing and the crowd's lift.</summary>
    private const float FramingLag = 0.4f;

    /// <summary>Time constant of going back out after coming in: slow, so the camera never pops.</summary>
    private const float OutLag = 0.7f;

    /// <summary>Time constant of coming in to see a hidden head: quick, but a glide.</summary>
    private const float SightLag = 0.08f;

    /// <summary>The sphere kept clear of everything; as wide as the near clip, so nothing is cut open.</summary>
    private const float ClearRadius = 0.3f;

    /// <summary>How far short of a touch the sphere stops: a sweep that starts touching a wall finds it at once, even going away from it.</summary>
    private const float Skin = 0.05f;

    /// <summary>The sphere is swept from inside the animal's capsule, this much narrower than it.</summary>
    private const float InsideMargin = 0.02f;

    /// <summary>The room kept between the camera and the animal's capsule, and the steps and reach of the search for it.</summary>
    private const float BodyClearance = 0.2f;
    private const float BodyStep = 0.05f;
    private const float BodyReach = 2f;

    /// <summary>How far over the head's centre the pivot sits: the camera pulled right in to it stays above the body.</summary>
    private const float PivotRise = 0.7f;

    /// <summary>A camera pulled in nearer than this to the head is in a tight spot, where the pivot rises to stand it
    /// further off, over the animal: any closer and the back of the head fills the picture.</summary>
    private const float NearHead = 1.8f;

    /// <summary>The most the pivot rises in a tight spot, and the steps it tries on the way.</summary>
    private const float MaxRise = 1.2f;
    private const float RiseStep = 0.3f;

    /// <summary>Less room than this behind the risen pivot, the camera's line runs flatter, in steps, but no lower than <see cref="FlattestLine"/>.</summary>
    private const float LeastRoom = 1.1f;
    private const float FlattenStep = 15f;
    private const float FlattestLine = -10f;

    /// <summary>Time constant of the rise's and the flattening's easing back once there is room again.</summary>
    private const float SinkLag = 0.5f;

    /// <summary>The steepest the framing makes the view look down, whatever the rise.</summary>
    private const float MaxViewPitch = 65f;

    /// <summary>How far off the middle of the view the head may lie, up or down, before the view tilts to keep it in.</summary>
    private const float FrameLimit = 22f;

    /// <summary>Seconds the head may be hidden before the camera comes in to see it: a lamp post swept past is not worth a move.</summary>
    private const float HiddenGrace = 0.15f;

    /// <summary>Distances tried along the line when the head is hidden, from where the camera is toward the pivot.</summary>
    private const int SightTries = 8;

    /// <summary>How much further out the camera looks for a clear line before letting its sight limit out.</summary>
    private const float SightProbe = 0.5f;

    /// <summary>A hidden head is first looked for over what hides it, the orbit lifted in these steps, by no more than
    /// <see cref="MostLift"/> and to no steeper than <see cref="LiftPitch"/>: a hedge or a car just behind the animal is
    /// seen over from the full distance, and a player who looks up from behind one has the camera come in instead.</summary>
    private const float LiftStep = 5f;
    private const float MostLift = 25f;
    private const float LiftPitch = 45f;

    /// <summary>So many people within <see cref="CrowdReach"/> of the animal are a crowd, which lifts the orbit to <see cref="CrowdPitch"/>.</summary>
    private const int CrowdSize = 4;
    private const float CrowdReach = 3f;
    private const float CrowdPitch = 45f;

    private readonly AnimalController _target;
    private readonly int _obstacleMask;
    private readonly int _screenMask;
    private readonly int _peopleMask;
    private readonly LensFade _fade;
    private readonly BodyFade _bodyFade;
    private readonly Collider[] _crowd = new Collider[CrowdSize];
    private readonly RaycastHit[] _sightHits = new RaycastHit[1];
    private readonly Collider[] _inScreen = new Collider[1];
    private Transform? _aim;
    private Vector3 _trail;
    private float _flight;
    private float _crowded;
    private float _rise;
    private float _flatten;
    private float _distance;
    private float _reach;
    private float _lift;
    private float _liftGoal;
    private float _sight = float.PositiveInfinity;
    private float _hidden;
    private bool _placed;

    /// <param name="obstacleMask">The solid layers the camera keeps out of and will not look through.</param>
    /// <param name="screenMask">Layers of triggers that hide the view though bodies pass them, such as leaves.</param>
    /// <param name="peopleMask">Layers of people, whom the camera fades rather than avoids, and whose crowding lifts it.</param>
    /// <param name="figure">The animal's drawn parts, thinned when the lens comes close to them.</param>
    public OrbitCamera(AnimalController target, int obstacleMask = PhysicsWorld.AllLayers, int screenMask = 0, int peopleMask = 0,
        SceneObject? figure = null)
    {
        _target = target ?? throw new ArgumentNullException(nameof(target));
        _obstacleMask = obstacleMask & ~peopleMask;
        _screenMask = screenMask;
        _peopleMask = peopleMask;
        _fade = new LensFade(peopleMask);
        _bodyFade = new BodyFade(target, figure);
    }

    /// <summary>Degrees about +y; 0 looks along +z.</summary>
    public float Yaw { get; set; }

    /// <summary>Degrees down from level, between <see cref="MinPitch"/> and <see cref="MaxPitch"/>.</summary>
    public float Pitch { get; private set; } = 20f;

    /// <summary>Turns the view by a drag or the arrow keys, in degrees. Nothing else turns it, so it stops when they stop.</summary>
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
        Place(1f);
    }

    protected override void OnLateUpdate() => Place(Engine.Timing.Time.Delta);

    protected override void OnDestroy()
    {
        _fade.Clear();
        _bodyFade.Clear();
    }

    private void Place(float dt)
    {
        var physics = PhysicsWorld.Of(Owner.World!);
        var flying = _target.IsFlying ? 1f : 0f;
        _flight += (flying - _flight) * Ease(dt, FramingLag);
        var crowded = Crowded(physics) ? 1f : 0f;
        _crowded = _placed ? _crowded + (crowded - _crowded) * Ease(dt, FramingLag) : crowded;
        var chosen = Pitch + (Math.Max(Pitch, CrowdPitch) - Pitch) * _crowded;
        _lift += (_liftGoal - _lift) * Ease(dt, _liftGoal > _lift ? SightLag : SinkLag);
        var pitch = chosen + _lift;
        var orbit = Orbit(pitch);
        var back = -Vector3.Transform(Vector3.UnitZ, orbit);

        var head = Head();
        _trail = _placed ? Vector3.Lerp(_trail, head, Ease(dt, FollowLag)) : head;
        // Looking steeply down, a look-ahead as long as on the level would carry the animal off the bottom of the view;
        // and only the part along the view runs ahead, so that a turn in flight does not swing the picture on after it.
        var level = Math.Clamp((MaxPitch - pitch) / (MaxPitch - SteepPitch), 0f, 1f);
        var forward = Vector3.Normalize(new Vector3(-back.X, 0, -back.Z) + new Vector3(0, 0, 1e-6f));
        // Pulled in (low over the road, looking up), the camera would stand ahead of the animal: the look-ahead shrinks with the room.
        var room = _placed && _reach > 0f ? Math.Clamp(_distance / _reach, 0f, 1f) : 1f;
        var run = Vector3.Dot(_target.Velocity, forward) * FlightLookAhead * _flight * level * room;

        var pivot = Reach(head, head + Vector3.UnitY * PivotRise);
        pivot = Reach(pivot, pivot + (_trail - head) + forward * run);

        // The look point runs ahead and the camera as far back with it, so the look-ahead never eats the pull-back.
        var wanted = Math.Max(Distance + FlightExtraDistance * _flight + run, Distance);
        _reach = wanted;
        var rise = Rise(head, pivot, back);
        // Under leaves there is no rising: the sweep up from a pivot in them would pass through them.
        _rise = InScreen(pivot) ? 0f : _placed && rise < _rise ? _rise + (rise - _rise) * Ease(dt, SinkLag) : rise;
        var origin = Reach(pivot, pivot + Vector3.UnitY * _rise);
        var flatten = Flatten(origin, pitch, out _);
        _flatten = _placed && flatten < _flatten ? _flatten + (flatten - _flatten) * Ease(dt, SinkLag) : flatten;
        var line = _flatten > 0f ? -Vector3.Transform(Vector3.UnitZ, Orbit(pitch - _flatten)) : back;
        var free = Free(origin, line, wanted);

        var goal = Math.Min(wanted, _sight);
        if (!_placed)
            _distance = goal;
        else
            _distance += (goal - _distance) * Ease(dt, goal > _distance ? OutLag : SightLag);
        // A wall is met at once, never eased into.
        _distance = Math.Min(_distance, free);
        // Never in the animal: where walls and leaves leave no room outside it, the leaves give way, as they would.
        var clear = OutOfBody(origin, line);
        if (_distance < clear)
            _distance = Math.Min(clear, Math.Max(free, Free(origin, line, clear, screens: false)));
        var at = origin + line * _distance;
        KeepSight(at, head, origin, line, chosen, wanted, Math.Min(wanted, free), dt);
        _placed = true;

        Transform.Position = at;
        Transform.Rotation = Framed(at, head, pitch);
        _aim!.Rotation = Orbit(Pitch);
        _fade.Update(physics, at, head, dt);
        _bodyFade.Update(at);
    }

    /// <summary>How far the pivot must rise, in steps, for the camera behind it to stand <see cref="NearHead"/> from the
    /// head: the least that does, else the one that stands it furthest off. In a narrow gap or backed against a wall
    /// that puts the camera over the animal, looking down at it, rather than at the back of its head.</summary>
    private float Rise(Vector3 head, Vector3 pivot, Vector3 back)
    {
        var best = 0f;
        var bestAway = Away(0f);
        if (bestAway >= NearHead)
            return 0f;
        for (var rise = RiseStep; rise <= MaxRise + 1e-3f; rise += RiseStep)
        {
            var away = Away(rise);
            if (away >= NearHead)
                return rise;
            if (away > bestAway + 0.05f)
                (best, bestAway) = (rise, away);
        }
        return best;

        // A rise that would stand the pivot in leaves is no rise: sweeps from inside them pass through them.
        float Away(float rise)
        {
            var up = Reach(pivot, pivot + Vector3.UnitY * rise);
            if (rise > 0f && InScreen(up))
                return -1f;
            return Vector3.Distance(up + back * Free(up, back, NearHead + PivotRise), head);
        }
    }

    /// <summary>How many degrees flatter than the orbit the camera's line must run for room, when the pivot has none
    /// behind it even risen: under a tree's crown, say, where the only way out is level, under the leaves.</summary>
    private float Flatten(Vector3 origin, float pitch, out float bestRoom)
    {
        bestRoom = Room(origin, pitch);
        if (bestRoom >= LeastRoom)
            return 0f;
        var best = 0f;
        for (var flatter = FlattenStep; pitch - flatter >= FlattestLine; flatter += FlattenStep)
        {
            var room = Room(origin, pitch - flatter);
            if (room >= LeastRoom)
                return flatter;
            if (room > bestRoom + 0.05f)
                (best, bestRoom) = (flatter, room);
        }
        return best;
    }

    /// <summary>The room along a line of the orbit beyond the animal's body, which the sweeps pass through.</summary>
    private float Room(Vector3 origin, float pitch)
    {
        var line = -Vector3.Transform(Vector3.UnitZ, Orbit(pitch));
        var body = OutOfBody(origin, line);
        return Free(origin, line, body + LeastRoom) - body;
    }

    /// <summary>The view along the orbit, tilted up or down only as far as keeps the head within <see cref="FrameLimit"/> of
    /// the middle: close in, over a rise or low under a dive, the animal would drop out of the picture.</summary>
    private Quaternion Framed(Vector3 at, Vector3 head, float pitch)
    {
        var look = head - at;
        var flat = MathF.Sqrt(look.X * look.X + look.Z * look.Z);
        if (flat < 1e-3f)
            return Orbit(pitch);
        var toward = MathF.Atan2(-look.Y, flat) * 180f / MathF.PI;
        var framed = Math.Clamp(pitch, toward - FrameLimit, toward + FrameLimit);
        return Orbit(Math.Clamp(framed, MinPitch - FrameLimit, Math.Max(pitch, MaxViewPitch)));
    }

    /// <summary>Once the head has been hidden for a moment, lifts the orbit over what hides it if a lift up to
    /// <see cref="LiftPitch"/> shows it from the full distance, else limits the distance to where the head is seen; and
    /// lets the lift down and the limit out again only as far as the head would still be seen.</summary>
    private void KeepSight(Vector3 at, Vector3 head, Vector3 origin, Vector3 back, float chosen, float wanted, float room, float dt)
    {
        if (!Hidden(at, head))
        {
            _hidden = 0f;
            // A step at a time, each once the eased lift has come to the last, so the goal never runs ahead of the view.
            if (_liftGoal > 0f && MathF.Abs(_lift - _liftGoal) < 1f && !Hidden(Over(origin, chosen + _liftGoal - LiftStep, wanted), head))
                _liftGoal = Math.Max(_liftGoal - LiftStep, 0f);
            if (_sight < room)
            {
                var probe = Math.Min(room, _sight + SightProbe);
                if (!Hidden(origin + back * probe, head))
                    _sight = probe >= room ? float.PositiveInfinity : probe;
            }
            return;
        }
        _hidden += dt;
        if (_hidden < HiddenGrace)
            return;
        for (var lift = LiftStep; lift <= MostLift + 1e-3f && chosen + lift <= LiftPitch + 1e-3f; lift += LiftStep)
            if (!Hidden(Over(origin, chosen + lift, wanted), head))
            {
                _liftGoal = lift;
                return;
            }
        _sight = 0f;
        for (var i = SightTries - 1; i >= 1; i--)
        {
            var d = _distance * i / SightTries;
            if (!Hidden(origin + back * d, head))
            {
                _sight = d;
                break;
            }
        }
    }

    /// <summary>Where the camera would stand on the orbit at <paramref name="pitch"/>, as far out as it goes toward <paramref name="wanted"/>.</summary>
    private Vector3 Over(Vector3 origin, float pitch, float wanted)
    {
        var line = -Vector3.Transform(Vector3.UnitZ, Orbit(pitch - _flatten));
        return origin + line * Free(origin, line, wanted);
    }

    /// <summary>How far along the line from <paramref name="origin"/> the camera must go to stand clear of the animal's body.</summary>
    private float OutOfBody(Vector3 origin, Vector3 line)
    {
        var feet = _target.InterpolatedPosition;
        var r = _target.Shape.Radius;
        var low = feet.Y + r;
        var high = feet.Y + _target.Shape.Height - r;
        for (var d = 0f; d < BodyReach; d += BodyStep)
        {
            var at = origin + line * d;
            var axis = new Vector3(feet.X, Math.Clamp(at.Y, low, high), feet.Z);
            if (Vector3.DistanceSquared(at, axis) >= (r + BodyClearance) * (r + BodyClearance))
                return d;
        }
        return BodyReach;
    }

    private bool Crowded(PhysicsWorld physics) =>
        _peopleMask != 0 && physics.OverlapSphere(_target.InterpolatedPosition, CrowdReach, _crowd, _peopleMask) >= CrowdSize;

    private Quaternion Orbit(float pitch) => Quaternion.CreateFromYawPitchRoll(Yaw * MathF.PI / 180f, pitch * MathF.PI / 180f, 0);

    /// <summary>As far from <paramref name="from"/> toward <paramref name="to"/> as the camera's sphere goes.</summary>
    private Vector3 Reach(Vector3 from, Vector3 to)
    {
        var line = to - from;
        var length = line.Length();
        if (length < 1e-5f)
            return from;
        return from + line / length * Free(from, line / length, length);
    }

    /// <summary>How far from <paramref name="from"/> along <paramref name="direction"/> the sphere goes before it touches a solid or a screen.</summary>
    private float Free(Vector3 from, Vector3 direction, float length, bool screens = true)
    {
        var physics = PhysicsWorld.Of(Owner.World!);
        var ignore = _target.Get<Rigidbody>();
        var radius = Math.Min(ClearRadius, _target.Shape.Radius - InsideMargin);
        if (physics.SphereCast(from, radius, direction, out var hit, length, _obstacleMask, hitTriggers: false, ignore))
            length = Math.Max(hit.Distance - Skin, 0f);
        // A sweep that starts in a screen is one from a head in the leaves: it leaves them by the way it would go anyway.
        if (screens && _screenMask != 0 && !InScreen(from) &&
            physics.SphereCast(from, radius, direction, out hit, length, _screenMask, hitTriggers: true, ignore))
            length = Math.Max(hit.Distance - Skin, 0f);
        return length;
    }

    private bool InScreen(Vector3 at) =>
        _screenMask != 0 && PhysicsWorld.Of(Owner.World!).OverlapSphere(at, Math.Min(ClearRadius, _target.Shape.Radius - InsideMargin), _inScreen, _screenMask, hitTriggers: true) > 0;

    /// <summary>Whether a solid or a screen lies between <paramref name="at"/> and the head. A head in the leaves is
    /// not looked for through them: no place outside them sees it, and coming in would only carry the camera in too.</summary>
    private bool Hidden(Vector3 at, Vector3 head)
    {
        var physics = PhysicsWorld.Of(Owner.World!);
        var line = head - at;
        var length = line.Length();
        if (length < 1e-3f)
            return false;
        return Blocks(physics, at, line, length, _obstacleMask, false) ||
            (_screenMask != 0 && !InScreen(head) && Blocks(physics, at, line, length, _screenMask, true));
    }

    /// <summary>Whether anything but the animal itself lies along the line: the body's own colliders are on its layer, which the masks may not leave out.</summary>
    private bool Blocks(PhysicsWorld physics, Vector3 at, Vector3 line, float length, int mask, bool triggers)
    {
        var body = _target.Get<Rigidbody>();
        var count = physics.RaycastAll(at, line, _sightHits, length, mask, triggers);
        return count > 0 && (body is null || _sightHits[0].Collider.AttachedRigidbody != body);
    }

    /// <summary>The centre of the head's round top: a sphere there lies inside the capsule, which is never inside anything.</summary>
    private Vector3 Head() => _target.InterpolatedPosition + new Vector3(0, _target.Shape.Height - _target.Shape.Radius, 0);

    /// <summary>The share of the gap closed in <paramref name="dt"/> by an ease of time constant <paramref name="lag"/>: the same at any frame rate.</summary>
    private static float Ease(float dt, float lag) => 1f - MathF.Exp(-dt / lag);
}
