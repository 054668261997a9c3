using System.Numerics;
using Engine.Scenes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Engine.Physics;

/// <summary>A body that the physics world moves: it carries the colliders on its object and below, and drives the transform.</summary>
/// <remarks>
/// Game code reads and writes the pose of the last step (<see cref="Position"/>, or the transform, which the
/// step writes); writing the transform between steps moves the body there. The renderer reads
/// <see cref="InterpolatedPosition"/> and <see cref="InterpolatedRotation"/>, which lie between the last two steps.
/// A kinematic body is moved only by <see cref="MovePosition"/>, <see cref="MoveRotation"/> or its transform,
/// and pushes dynamic bodies out of its way.
/// </remarks>
public sealed class Rigidbody : Component
{
    private const float DefaultAngularDrag = 0.05f;

    /// <summary>An acceleration torque acts over one step.</summary>
    private const float StepSeconds = Timing.Clock.FixedDeltaTime;

    private float _mass = 1f;
    private bool _isKinematic;
    private bool _useGravity = true;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private Vector3? _moveTarget;

    /// <summary>Forces and torques gathered for the next step; applied as a change of velocity over it.</summary>
    private Vector3 _force;
    private Vector3 _torque;
    private Quaternion? _rotationTarget;

    /// <summary>The pose written to the transform after the last step, to tell a move by game code from our own.</summary>
    private Vector3 _writtenPosition;
    private Quaternion _writtenRotation;

    /// <summary>Game code left the transform as the last step wrote it.</summary>
    private bool _transformAsWritten;

    internal JBody? Body { get; private set; }

    internal PhysicsWorld? Physics { get; private set; }

    /// <summary>How many of its colliders are in the world; mass and inertia follow them.</summary>
    internal int ShapeCount;

    /// <summary>The velocity before the step began, for the relative velocity of the contacts it makes.</summary>
    internal Vector3 PreStepVelocity;

    /// <summary>How fast game code last moved it, when kinematic and placed by its transform rather than by velocity;
    /// the broad phase widens its shapes' margins along it.</summary>
    internal Vector3 PlacedVelocity;

    /// <summary>A placement further than this in one step is a jump, not a walk, and widens no margin.</summary>
    private const float LongestPlacedStride = 1f;

    public float Mass
    {
        get => _mass;
        set
        {
            _mass = value > 0 && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Mass is positive");
            UpdateMass();
        }
    }

    /// <summary>Linear damping per second: speed falls by 1/(1 + drag dt) each step.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = DefaultAngularDrag;

    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            _isKinematic = value;
            // A body let go to the simulation moves by its own velocity, which the broad phase reads already.
            if (!value)
                PlacedVelocity = Vector3.Zero;
            if (Body is { } b)
                b.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
        }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (Body is { } b)
                b.AffectedByGravity = value;
        }
    }

    public Vector3 Velocity
    {
        get => Body is { } b ? b.Velocity : _velocity;
        set
        {
            _velocity = value;
            if (Body is { } b)
            {
                b.Velocity = value;
                b.SetActivationState(true);
            }
        }
    }

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => Body is { } b ? b.AngularVelocity : _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (Body is { } b)
            {
                b.AngularVelocity = value;
                b.SetActivationState(true);
            }
        }
    }

    /// <summary>The pose of the last step.</summary>
    public Vector3 Position => Body is { } b ? b.Position : Transform.Position;

    public Quaternion Rotation => Body is { } b ? b.Orientation : Transform.Rotation;

    /// <summary>The pose of the step before the last.</summary>
    public Vector3 PreviousPosition { get; private set; }

    public Quaternion PreviousRotation { get; private set; } = Quaternion.Identity;

    /// <summary>For drawing: the pose between the last two steps, as far along as the frame is past the last one.</summary>
    public Vector3 InterpolatedPosition => Vector3.Lerp(PreviousPosition, Position, Blend);

    public Quaternion InterpolatedRotation => Quaternion.Slerp(PreviousRotation, Rotation, Blend);

    private float Blend => Owner.World?.Clock.FixedBlend ?? 1f;

    public void WakeUp() => Body?.SetActivationState(true);

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (Body is not { } b || _isKinematic)
            return;
        switch (mode)
        {
            case ForceMode.Force:
                _force += force;
                break;
            case ForceMode.Acceleration:
                _force += force * b.Mass;
                break;
            case ForceMode.Impulse:
                b.Velocity += (JVector)(force / b.Mass);
                break;
            case ForceMode.VelocityChange:
                b.Velocity += (JVector)force;
                break;
        }
        b.SetActivationState(true);
    }

    /// <summary>A push at a world point: off the centre it also turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (Body is not { } b || _isKinematic)
            return;
        AddForce(force, mode);
        var torque = Vector3.Cross(position - (Vector3)b.Position, force);
        switch (mode)
        {
            case ForceMode.Force:
                _torque += torque;
                break;
            case ForceMode.Acceleration:
                _torque += torque * b.Mass;
                break;
            case ForceMode.Impulse:
                AddTorque(torque, ForceMode.Impulse);
                break;
            case ForceMode.VelocityChange:
                AddTorque(torque * b.Mass, ForceMode.Impulse);
                break;
        }
    }

    /// <summary>A turning push about world axes; acceleration and velocity change ignore the inertia.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (Body is not { } b || _isKinematic)
            return;
        JVector t = torque;
        switch (mode)
        {
            case ForceMode.Force:
                _torque += torque;
                break;
            case ForceMode.Acceleration:
                b.AngularVelocity += t * StepSeconds;
                break;
            case ForceMode.Impulse:
                b.AngularVelocity += JVector.Transform(t, b.Data.InverseInertiaWorld);
                break;
            case ForceMode.VelocityChange:
                b.AngularVelocity += t;
                break;
        }
        b.SetActivationState(true);
    }

    /// <summary>For a kinematic body: be at <paramref name="position"/> at the end of the next step, pushing what is in the way.</summary>
    public void MovePosition(Vector3 position)
    {
        if (Body is null)
            Transform.Position = position;
        else
            _moveTarget = position;
    }

    public void MoveRotation(Quaternion rotation)
    {
        if (Body is null)
            Transform.Rotation = rotation;
        else
            _rotationTarget = Quaternion.Normalize(rotation);
    }

    internal override void OnLiveChanged(bool live)
    {
        if (live && Owner.World is { } world)
            PhysicsWorld.Of(world).Add(this);
        else
            Physics?.Remove(this);
    }

    internal void Attach(PhysicsWorld physics, JBody body)
    {
        Physics = physics;
        Body = body;
        body.Tag = this;
        body.Position = Transform.Position;
        body.Orientation = Transform.Rotation;
        body.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = _useGravity;
        body.Damping = (0f, 0f);
        body.Velocity = _velocity;
        body.AngularVelocity = _angularVelocity;
        PreviousPosition = Transform.Position;
        PreviousRotation = Transform.Rotation;
        _writtenPosition = PreviousPosition;
        _writtenRotation = PreviousRotation;
    }

    internal void Detach()
    {
        if (Body is { } b)
        {
            _velocity = b.Velocity;
            _angularVelocity = b.AngularVelocity;
        }
        Body = null;
        Physics = null;
        ShapeCount = 0;
    }

    /// <summary>Mass spread as the shapes say; a body with no shape yet gets the inertia of a unit sphere.</summary>
    internal void UpdateMass()
    {
        if (Body is not { } b)
            return;
        if (ShapeCount > 0)
        {
            b.SetMassInertia(_mass);
            return;
        }
        var inertia = JSymmetricMatrix.CreateScale(0.4f * _mass, 0.4f * _mass, 0.4f * _mass);
        b.SetMassInertia(in inertia, _mass, false);
    }

    /// <summary>Before the step: follow moves made by game code, aim kinematic moves, apply drag.</summary>
    internal void BeforeStep(float dt)
    {
        var b = Body!;
        var position = Transform.Position;
        var rotation = Transform.Rotation;
        _transformAsWritten = position == _writtenPosition && rotation == _writtenRotation;
        if (!_transformAsWritten)
        {
            if (_isKinematic)
            {
                var stride = position - (Vector3)b.Position;
                // A person taken from the pool and set down across the city would otherwise get a margin as wide
                // as the jump, and meet everything in it for as long as it stood there.
                PlacedVelocity = stride.LengthSquared() <= LongestPlacedStride * LongestPlacedStride ? stride / dt : Vector3.Zero;
                Place(b, position, rotation);
            }
            else
            {
                // Each pose setter takes the body's shapes out of the broad phase and puts them back; the turn's
                // setter also turns the inertia, so the move goes in with it, in one update instead of two.
                b.Data.Position = position;
                b.Orientation = rotation;
            }
            b.SetActivationState(true);
        }
        PreviousPosition = b.Position;
        PreviousRotation = b.Orientation;
        if (_isKinematic)
        {
            b.Velocity = _moveTarget is { } target ? (target - (Vector3)b.Position) / dt : Vector3.Zero;
            b.AngularVelocity = _rotationTarget is { } turn ? AngularVelocityTo(b.Orientation, turn, dt) : Vector3.Zero;
        }
        else if (b.IsActive)
        {
            if (_force != Vector3.Zero)
                b.Velocity += (JVector)(_force * (dt / b.Mass));
            if (_torque != Vector3.Zero)
                b.AngularVelocity += JVector.Transform((JVector)(_torque * dt), b.Data.InverseInertiaWorld);
            if (Drag > 0)
                b.Velocity *= 1f / (1f + Drag * dt);
            if (AngularDrag > 0)
                b.AngularVelocity *= 1f / (1f + AngularDrag * dt);
        }
        _force = Vector3.Zero;
        _torque = Vector3.Zero;
        PreStepVelocity = b.Velocity;
    }

    /// <summary>After the step: land exactly on kinematic targets and write the pose to the transform.</summary>
    internal void AfterStep()
    {
        var b = Body!;
        // Neither game code nor the step moved it, a resting body's usual case: the transform already reads what
        // writing it again would give.
        if (_moveTarget is null && _rotationTarget is null && _transformAsWritten && (Vector3)b.Position == PreviousPosition && (Quaternion)b.Orientation == PreviousRotation)
            return;
        if (_moveTarget is { } target)
        {
            b.Position = target;
            _moveTarget = null;
        }
        if (_rotationTarget is { } turn)
        {
            b.Orientation = turn;
            _rotationTarget = null;
        }
        var t = Transform;
        t.Position = b.Position;
        t.Rotation = b.Orientation;
        _writtenPosition = t.Position;
        _writtenRotation = t.Rotation;
    }

    /// <summary>Sets a kinematic body down where game code put it.</summary>
    /// <remarks>
    /// The pose setters take every shape out of the tree and put it back at once, with no margin, whatever the
    /// move: a crowd whose people step a few centimetres a step paid for hundreds of reinsertions a step. The world
    /// brings the tree up to date before the step instead, which reinserts only what left its margin, and gives the
    /// new leaf a margin of its own. A kinematic body has no inertia to turn, and its saved contacts are dropped as
    /// the setters drop them.
    /// </remarks>
    private static void Place(JBody b, Vector3 position, Quaternion rotation)
    {
        b.Data.Position = position;
        b.Data.Orientation = rotation;
        b.ClearContactCache();
    }

    private static Vector3 AngularVelocityTo(Quaternion from, Quaternion to, float dt)
    {
        var delta = to * Quaternion.Conjugate(from);
        if (delta.W < 0)
            delta = -delta;
        var sin = MathF.Sqrt(delta.X * delta.X + delta.Y * delta.Y + delta.Z * delta.Z);
        if (sin < 1e-6f)
            return Vector3.Zero;
        var angle = 2 * MathF.Atan2(sin, delta.W);
        return new Vector3(delta.X, delta.Y, delta.Z) / sin * (angle / dt);
    }
}
