using System.Numerics;
using Creatures.Actions;
using Creatures.States;
using Engine.Physics;
using Engine.Scenes;
using Engine.Timing;

namespace Creatures;

/// <summary>The animal the player drives: it walks, sprints, jumps, flies and plays its actions, stepped with physics.</summary>
/// <remarks>
/// The object's position is the animal's feet. Movement runs only in physics steps, so it is the same at any
/// frame rate; input calls just leave values for the next step. The capsule is swept through the world and
/// carried by a kinematic body of its own, which pushes loose objects aside and lets others find the animal.
/// Drawing and the camera read <see cref="InterpolatedPosition"/> and <see cref="InterpolatedRotation"/>.
/// </remarks>
public sealed class AnimalController : Behaviour, IPushable
{
    /// <summary>What a blast's impulse is divided by.</summary>
    public const float Mass = 40f;

    /// <summary>The fastest a blast throws the animal, in metres a second: a car's blast, made to shift cars, would
    /// otherwise fling an animal beside it over the roofs.</summary>
    public const float MaxPushSpeed = 9f;

    /// <summary>The default height, above which flight climbs no further.</summary>
    public const float DefaultCeiling = 60f;

    /// <summary>Degrees a second the animal turns to the view while it spits: quick enough to face it by the release
    /// even against the stick's own turn, so the spit never leaves from the cheek.</summary>
    private const float SpitTurnSpeed = 1800f;

    private readonly AnimalState[] _states =
    [
        new GroundState(), new SprintState(), new JumpState(), new FallState(), new TakeOffState(), new FlyState(), new LandState(),
    ];

    private readonly AnimalShape _shape;
    private readonly int _collisionMask;
    private readonly ActionRunner _actions = new();
    private AnimalBody? _body;
    private Rigidbody? _rigidbody;
    private AnimalState _state;
    private Vector3 _previousFeet;
    private float _previousYaw;
    private float _previousBank;
    private Vector3 _writtenFeet;
    private Vector3 _pendingPush;
    private float _viewYaw;
    private EdgeHold? _edge;

    public AnimalController(AnimalShape? shape = null, int collisionMask = PhysicsWorld.AllLayers)
    {
        _shape = shape ?? new AnimalShape();
        _collisionMask = collisionMask;
        _state = _states[(int)AnimalStateId.Ground];
    }

    /// <summary>The camera whose yaw turns the stick into a direction on the ground; without one the stick is world-aligned.</summary>
    public Transform? View { get; set; }

    /// <summary>The height of the city's ceiling: flight climbs no higher than this.</summary>
    public float Ceiling { get; set; } = DefaultCeiling;

    /// <summary>The ground the animal is held over while off it, or none.</summary>
    public EdgeHold? Edge
    {
        get => _edge;
        set
        {
            _edge = value;
            if (_body is not null)
                _body.Edge = value;
        }
    }

    public AnimalShape Shape => _shape;

    public AnimalStateId State => _state.Id;

    /// <summary>The state held regardless of input or ground, or none.</summary>
    public AnimalStateId? PinnedState { get; private set; }

    /// <summary>The state held for as long as the input that pinned it is down, or none.</summary>
    public AnimalStateId? InputPinnedState { get; private set; }

    public AnimalModeId Action => _actions.Current;

    /// <summary>The feet after the last physics step.</summary>
    public Vector3 Position => Body.Feet;

    public Vector3 Velocity => Body.Velocity;

    /// <summary>Which way the animal faces, on the ground plane.</summary>
    public Vector3 Forward => Body.Forward;

    public bool IsGrounded => Body.Grounded;

    public bool IsFlying => State is AnimalStateId.Fly or AnimalStateId.TakeOff;

    public AnimalMotion Motion => new(State, Body.HorizontalSpeed, Body.Grounded, IsFlying, Body.Bank, Body.Velocity.Y,
        _actions.Current, _actions.Progress);

    /// <summary>The feet drawn between the last two steps, as far along as the frame is past the last one.</summary>
    public Vector3 InterpolatedPosition => Vector3.Lerp(_previousFeet, Body.Feet, Blend);

    /// <summary>Facing and bank drawn between the last two steps.</summary>
    public Quaternion InterpolatedRotation
    {
        get
        {
            var blend = Blend;
            var yaw = _previousYaw + Locomotion.Wrap(Body.Yaw - _previousYaw) * blend;
            var bank = _previousBank + (Body.Bank - _previousBank) * blend;
            return Pose(yaw, bank);
        }
    }

    /// <summary>Raised inside the physics step for every state change and every action's start, release and end.</summary>
    public event Action<AnimalEvent>? Event;

    internal AnimalBody Body => _body ?? throw new InvalidOperationException("The animal has no body until its object is live");

    internal AnimalInput Input { get; } = new();

    /// <summary>Seconds of physics steps taken, the clock of the jump buffer and coyote time.</summary>
    internal float Time { get; private set; }

    internal float LeftGroundAt { get; set; } = float.NegativeInfinity;

    /// <summary>Horizontal speed taken into the air, so a sprinting jump keeps its pace.</summary>
    internal float CarriedSpeed { get; set; }

    /// <summary>The stick as a direction on the ground, turned by the camera's yaw, at most 1 long.</summary>
    internal Vector3 WishDirection { get; private set; }

    /// <summary>The movement stick: x right, y away from the camera.</summary>
    public void SetMovement(Vector2 axis)
    {
        var length = axis.Length();
        Input.Move = length > 1 ? axis / length : float.IsFinite(length) ? axis : Vector2.Zero;
    }

    /// <summary>A state's input went down or up: jump on the press, fly and sprint for as long as it is down.</summary>
    /// <remarks>States that follow from the ground (walking, falling, landing) are not taken by input and are ignored.</remarks>
    public void SetState(AnimalStateId state, bool pressed)
    {
        switch (state)
        {
            case AnimalStateId.Jump when pressed:
                Input.JumpPressedAt = Time;
                break;
            case AnimalStateId.Fly or AnimalStateId.TakeOff:
                Input.Fly = pressed;
                break;
            case AnimalStateId.Sprint:
                Input.Sprint = pressed;
                break;
        }
    }

    /// <summary>A mode's input went down or up: the press plays it, and it plays again while held.</summary>
    public void SetMode(AnimalModeId mode, bool pressed)
    {
        if (pressed)
        {
            _actions.Held = mode;
            ActivateMode(mode);
        }
        else if (_actions.Held == mode)
        {
            _actions.Held = AnimalModeId.None;
        }
    }

    /// <summary>Plays an action now; false when another is still playing.</summary>
    public bool ActivateMode(AnimalModeId mode)
    {
        if (!_actions.TryStart(mode))
            return false;
        Raise(AnimalEventKind.ActionStarted, mode);
        return true;
    }

    /// <summary>In flight, +1 climbs, -1 dives and 0 holds the height.</summary>
    public void SetUpDownAxis(float value) => Input.UpDown = float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0;

    public void SetSprint(bool on) => Input.Sprint = on;

    /// <summary>Holds a state from now on, regardless of input or ground; it is entered at the next step.</summary>
    public void PinState(AnimalStateId state) => PinnedState = state;

    /// <summary>Down: the current state is held while the input stays down. Up: it is let go.</summary>
    public void PinStateByInput(bool pressed) => InputPinnedState = pressed ? State : null;

    /// <summary>Puts the feet somewhere at once, standing still.</summary>
    public void Teleport(Vector3 feet)
    {
        Body.Teleport(feet);
        _previousFeet = Body.Feet;
        _writtenFeet = Body.Feet;
        Transform.Position = Body.Feet;
    }

    public void Push(Vector3 impulse)
    {
        if (float.IsFinite(impulse.X + impulse.Y + impulse.Z))
            _pendingPush += impulse / Mass;
    }

    protected override void OnCreate()
    {
        var physics = PhysicsWorld.Of(Owner.World ?? throw new InvalidOperationException("The animal is not in a world"));
        _rigidbody = Get<Rigidbody>() ?? Owner.Add(new Rigidbody { IsKinematic = true, UseGravity = false });
        if (Get<CapsuleCollider>() is null)
            Owner.Add(new CapsuleCollider(_shape.Radius, _shape.Height, new Vector3(0, _shape.Height * 0.5f, 0)));
        var feet = Transform.Position;
        _body = new AnimalBody(physics, _rigidbody, _collisionMask, _shape, feet)
        {
            Yaw = MathF.Atan2(Transform.Forward.X, Transform.Forward.Z),
            Edge = _edge,
        };
        _previousFeet = _body.Feet;
        _writtenFeet = feet;
        _previousYaw = _body.Yaw;
    }

    protected override void OnFixedUpdate()
    {
        var body = Body;
        var dt = Engine.Timing.Time.FixedDelta;
        // Someone else moved the object (a spawner, a respawn): start from there.
        if (Transform.Position != _writtenFeet)
            Teleport(Transform.Position);
        _previousFeet = body.Feet;
        _previousYaw = body.Yaw;
        _previousBank = body.Bank;
        Time += dt;
        WishDirection = StickOnGround();

        if (_pendingPush != Vector3.Zero)
        {
            if (_pendingPush.Length() > MaxPushSpeed)
                _pendingPush = Vector3.Normalize(_pendingPush) * MaxPushSpeed;
            body.Velocity += _pendingPush;
            if (_pendingPush.Y > 0 && body.Grounded)
                Enter(AnimalStateId.Fall);
            _pendingPush = Vector3.Zero;
        }

        var next = _state.Step(this, dt);
        if ((PinnedState ?? InputPinnedState) is { } pinned)
            next = pinned;
        if (next != _state.Id)
            Enter(next);
        // Where the stick steers the animal has no say in where the spit goes: a strafe walks sideways, facing the view.
        if (_actions.Current == AnimalModeId.SpitShot && View is { } view)
            Locomotion.Face(body, view.Forward with { Y = 0 }, SpitTurnSpeed, dt);

        StepAction(dt);
        _writtenFeet = body.Feet;
        _rigidbody?.MovePosition(body.Feet);
        _rigidbody?.MoveRotation(Pose(body.Yaw, 0));
    }

    private void Enter(AnimalStateId id)
    {
        var previous = _state.Id;
        _state = _states[(int)id];
        _state.Enter(this);
        Event?.Invoke(new AnimalEvent(AnimalEventKind.StateChanged, id, previous, AnimalModeId.None, Body.Feet, Vector3.Zero));
    }

    private void StepAction(float dt)
    {
        var mode = _actions.Current;
        var (released, ended) = _actions.Step(dt);
        if (released)
            Raise(AnimalEventKind.ActionReleased, mode);
        if (!ended)
            return;
        _actions.Finish();
        Raise(AnimalEventKind.ActionEnded, mode);
        if (_actions.Held == mode)
            ActivateMode(mode);
    }

    private void Raise(AnimalEventKind kind, AnimalModeId mode)
    {
        var (point, direction) = ReleaseOf(mode);
        Event?.Invoke(new AnimalEvent(kind, State, State, mode, point, direction));
    }

    /// <summary>Where an action's release comes from and goes: spit from the mouth along the view, dung straight down
    /// from under the belly, so it lands on what the animal is over.</summary>
    private (Vector3 Point, Vector3 Direction) ReleaseOf(AnimalModeId mode)
    {
        var body = Body;
        var forward = body.Forward;
        var up = Vector3.UnitY;
        var mouth = body.Feet + up * (_shape.Height * 0.8f) + forward * (_shape.Radius + 0.1f);
        return mode switch
        {
            AnimalModeId.SpitShot => (mouth, View?.Forward ?? forward),
            AnimalModeId.DungShot => (body.Feet + up * (_shape.Height * 0.35f), -up),
            _ => (mouth, forward),
        };
    }

    private Vector3 StickOnGround()
    {
        if (View is { } view)
        {
            var f = view.Forward;
            if (f.X * f.X + f.Z * f.Z > 1e-4f)
                _viewYaw = MathF.Atan2(f.X, f.Z);
        }
        var forward = AnimalBody.Heading(_viewYaw);
        var right = new Vector3(forward.Z, 0, -forward.X);
        return right * Input.Move.X + forward * Input.Move.Y;
    }

    /// <summary>Facing about +y, then the lean about the facing; a right turn rolls the right side down.</summary>
    private static Quaternion Pose(float yaw, float bankDegrees) =>
        Quaternion.CreateFromYawPitchRoll(yaw, 0, -bankDegrees * MathF.PI / 180f);

    private float Blend => Owner.World?.Clock.FixedBlend ?? 1f;
}
