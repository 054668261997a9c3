using System.Numerics;

namespace Creatures.States;

/// <summary>Flight: a hover that moves where the stick points, at a speed that follows its tilt, climbing and diving on
/// the up/down axis and banking into turns.</summary>
/// <remarks>
/// The stick steers flight as it steers walking, relative to the camera, not as a plane that turns: let go and the
/// animal brakes to a hover where it is, so a small roof is landed on by flying over it, letting go and diving.
/// Speed is a velocity eased toward the stick's, so a wall met at a glancing angle is slid along by the sweep and
/// the speed along it is kept.
/// </remarks>
internal sealed class FlyState : AnimalState
{
    /// <summary>Speed with the stick pushed all the way; a half push flies at half of it.</summary>
    public const float CruiseSpeed = 11f;

    /// <summary>Speed with sprint held and the stick pushed all the way.</summary>
    public const float BoostSpeed = 16f;

    public const float ClimbSpeed = 5f;

    /// <summary>Not much faster than the climb, so a dive onto a roof can be stopped short of it.</summary>
    public const float DiveSpeed = 6f;

    /// <summary>Degrees a second of lean change, so a bank rolls in and out rather than snapping.</summary>
    public const float BankRate = 120f;

    /// <summary>How fast the speed builds toward the stick's.</summary>
    private const float Acceleration = 14f;

    /// <summary>Stronger than the acceleration: let go at the boost's speed and the animal hovers within a second.</summary>
    private const float Braking = 20f;

    private const float VerticalAcceleration = 14f;

    /// <summary>Degrees a second the body turns to face where the stick points.</summary>
    private const float TurnSpeed = 240f;

    /// <summary>Lean at the fastest turn.</summary>
    private const float MaxBank = 40f;

    /// <summary>The climb fades out over this many metres under the ceiling.</summary>
    private const float CeilingMargin = 4f;

    public override AnimalStateId Id => AnimalStateId.Fly;

    public override AnimalStateId Step(AnimalController animal, float dt)
    {
        var body = animal.Body;
        var input = animal.Input;
        var wish = animal.WishDirection;

        var turn = Locomotion.Face(body, wish, TurnSpeed, dt);
        var turnShare = dt > 0 ? turn / (TurnSpeed * MathF.PI / 180f * dt) : 0;
        body.Bank = Locomotion.MoveTowards(body.Bank, MaxBank * turnShare, BankRate * dt);

        var current = new Vector2(body.Velocity.X, body.Velocity.Z);
        // Held at an edge, the wish is held too, so the speed along the edge builds as fast as anywhere.
        var wanted = body.Held(wish * (input.Sprint ? BoostSpeed : CruiseSpeed));
        var target = new Vector2(wanted.X, wanted.Z);
        // Braking covers slowing and turning away alike, so a reversed stick stops before it goes back.
        var rate = Vector2.Dot(target, current) >= current.LengthSquared() ? Acceleration : Braking;
        var next = Locomotion.MoveTowards(current, target, rate * dt);

        var axis = Math.Clamp(input.UpDown, -1f, 1f);
        var headroom = Math.Clamp((animal.Ceiling - body.Feet.Y) / CeilingMargin, 0f, 1f);
        var targetVertical = axis > 0 ? axis * ClimbSpeed * headroom : axis * DiveSpeed;
        var vy = Locomotion.MoveTowards(body.Velocity.Y, targetVertical, VerticalAcceleration * dt);
        if (body.Feet.Y >= animal.Ceiling)
            vy = Math.Min(vy, 0);

        body.Velocity = new Vector3(next.X, vy, next.Y);
        body.KeepInside();
        body.Move(dt, snap: false);

        if (!input.Fly)
            return AnimalStateId.Fall;
        if (body.Grounded)
        {
            input.Fly = false;
            return AnimalStateId.Land;
        }
        return Id;
    }
}
