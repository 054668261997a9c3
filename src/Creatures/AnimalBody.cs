using System.Numerics;
using Engine.Physics;

namespace Creatures;

/// <summary>The animal's capsule in the world: where its feet are, how fast it goes and what it stands on.</summary>
/// <remarks>
/// The capsule is moved by sweeps, never by the solver, so it cannot pass through anything. Only the
/// horizontal part of the velocity is taken back from what the sweep allowed: a kerb stepped up must not
/// turn into an upward speed, and a wall slid along keeps the speed along it.
/// </remarks>
internal sealed class AnimalBody
{
    /// <summary>How far under the feet ground is looked for after walking off a step or down a ramp.</summary>
    private const float SnapExtra = 0.1f;

    /// <summary>A body placed with its feet on the ground is lifted this much, so that its first sweep starts clear
    /// of the ground instead of touching it, which would stop it dead.</summary>
    private const float PlacementLift = 0.02f;

    private readonly PhysicsWorld _physics;
    private readonly Rigidbody? _ignore;
    private readonly int _mask;

    public AnimalBody(PhysicsWorld physics, Rigidbody? ignore, int mask, AnimalShape shape, Vector3 feet)
    {
        _physics = physics;
        _ignore = ignore;
        _mask = mask;
        Shape = shape;
        Feet = feet + new Vector3(0, PlacementLift, 0);
    }

    public AnimalShape Shape { get; }

    public Vector3 Feet;

    public Vector3 Velocity;

    /// <summary>Facing, in radians about +y from +z toward +x.</summary>
    public float Yaw;

    /// <summary>Lean into a turn, in degrees; positive leans into a right turn.</summary>
    public float Bank;

    public bool Grounded { get; private set; }

    public Vector3 GroundNormal { get; private set; } = Vector3.UnitY;

    public bool HitWall { get; private set; }

    public bool HitCeiling { get; private set; }

    /// <summary>Where the animal is held while off the ground, or nowhere.</summary>
    public EdgeHold? Edge;

    public Vector3 Forward => Heading(Yaw);

    public float HorizontalSpeed => new Vector2(Velocity.X, Velocity.Z).Length();

    public static Vector3 Heading(float yaw) => new(MathF.Sin(yaw), 0, MathF.Cos(yaw));

    /// <summary>A velocity with the speed taken away that would carry the body out past <see cref="Edge"/>.</summary>
    public Vector3 Held(Vector3 velocity) => Edge?.Limit(Feet, velocity) ?? velocity;

    /// <summary>Takes away the speed that would carry the body out past <see cref="Edge"/>.</summary>
    public void KeepInside() => Velocity = Held(Velocity);

    /// <summary>Moves by the velocity over one step; with <paramref name="snap"/>, follows the ground down steps and ramps.</summary>
    public void Move(float dt, bool snap)
    {
        var wasGrounded = Grounded;
        LeaveOverlaps();
        var start = Feet;
        var move = CharacterSweep.MoveAndSlide(_physics, Capsule(start + Up), Velocity * dt, _mask, _ignore);
        if (snap && move.HitWall && wasGrounded && StepReach(start, dt) is { } stepped)
            move = stepped;
        var centre = move.Position;
        var grounded = move.Grounded;
        var normal = move.GroundNormal;
        if (snap && wasGrounded && !grounded && Velocity.Y <= 0)
        {
            var down = CharacterSweep.MoveAndSlide(_physics, Capsule(centre),
                new Vector3(0, -(Shape.StepHeight + SnapExtra), 0), _mask, _ignore);
            if (down.Grounded)
            {
                centre = down.Position;
                grounded = true;
                normal = down.GroundNormal;
            }
        }
        Feet = centre - Up;
        Grounded = grounded;
        GroundNormal = normal;
        HitWall = move.HitWall;
        HitCeiling = move.HitCeiling;

        if (HitWall)
        {
            var moved = (Feet - start) / dt;
            Velocity.X = moved.X;
            Velocity.Z = moved.Z;
        }
        if ((HitCeiling && Velocity.Y > 0) || (Grounded && Velocity.Y < 0))
            Velocity.Y = 0;
    }

    /// <summary>Steps out of whatever the capsule finds itself inside: a person that walked into it, a kerb it was shoved into.</summary>
    /// <remarks>Inside something, every sweep stops where it starts and no ground is found under the feet, so an
    /// animal that a pedestrian walked into, or that came down on one, would hang in its fall for ever. Two passes,
    /// since the way out of one thing may lead a little way into another. Never downward: a thing that lands on the
    /// animal, such as a dropped unit, would push it into the ground; the animal steps sideways from under it instead.</remarks>
    private void LeaveOverlaps()
    {
        for (var pass = 0; pass < 2; pass++)
        {
            var push = _physics.PushOut(Feet, Shape.Radius, Shape.Height, _mask, _ignore);
            push.Y = Math.Max(push.Y, 0f);
            var length = push.Length();
            if (length < 1e-5f)
                return;
            Feet += push * ((length + PlacementLift) / length);
        }
    }

    /// <summary>A step up tried with a stride of at least the radius, or null when there is no step to take.</summary>
    /// <remarks>One physics step at walking pace is shorter than the reach that puts the round bottom over a kerb's
    /// edge, so the sweep alone would press against the kerb for ever: the longer stride gets it over in one go.</remarks>
    private CharacterMove? StepReach(Vector3 start, float dt)
    {
        var across = new Vector3(Velocity.X, 0, Velocity.Z) * dt;
        var length = across.Length();
        if (length < 1e-4f || length >= Shape.Radius)
            return null;
        var reach = across / length * Shape.Radius + new Vector3(0, Velocity.Y * dt, 0);
        var move = CharacterSweep.MoveAndSlide(_physics, Capsule(start + Up), reach, _mask, _ignore);
        return move.SteppedUp ? move : null;
    }

    /// <summary>Puts the feet somewhere at once, with no sweep: a spawn, a respawn.</summary>
    public void Teleport(Vector3 feet)
    {
        Feet = feet + new Vector3(0, PlacementLift, 0);
        Velocity = Vector3.Zero;
        Grounded = false;
    }

    /// <summary>From the feet to the capsule's centre.</summary>
    private Vector3 Up => new(0, Shape.Height * 0.5f, 0);

    private CharacterCapsule Capsule(Vector3 centre) => new(centre, Shape.Radius, Shape.Height, Shape.StepHeight, Shape.SlopeLimit);
}
