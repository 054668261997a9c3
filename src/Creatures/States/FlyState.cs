using System.Numerics;

namespace Creatures.States;

/// <summary>Flight: always gliding forward, steered by the stick, climbing and diving on the up/down axis, banking into turns.</summary>
internal sealed class FlyState : AnimalState
{
    /// <summary>Forward speed with the stick let go: flight never hovers.</summary>
    public const float GlideSpeed = 7f;

    /// <summary>Forward speed with the stick pushed all the way.</summary>
    public const float CruiseSpeed = 11f;

    /// <summary>Forward speed while sprint is held.</summary>
    public const float BoostSpeed = 16f;

    public const float ClimbSpeed = 5f;
    public const float DiveSpeed = 9f;

    /// <summary>Degrees a second of lean change, so a bank rolls in and out rather than snapping.</summary>
    public const float BankRate = 120f;

    private const float SpeedChange = 8f;
    private const float VerticalAcceleration = 14f;

    /// <summary>Degrees a second of turn with the stick held fully across.</summary>
    private const float TurnSpeed = 150f;

    /// <summary>Lean at the fastest turn.</summary>
    private const float MaxBank = 40f;

    /// <summary>The climb fades out over this many metres under the ceiling.</summary>
    private const float CeilingMargin = 4f;

    private float _speed;

    public override AnimalStateId Id => AnimalStateId.Fly;

    public override void Enter(AnimalController animal) => _speed = Math.Max(animal.Body.HorizontalSpeed, GlideSpeed);

    public override AnimalStateId Step(AnimalController animal, float dt)
    {
        var body = animal.Body;
        var input = animal.Input;
        var wish = animal.WishDirection;
        var push = Math.Min(wish.Length(), 1f);

        var turn = Locomotion.Face(body, wish, TurnSpeed * push, dt);
        var turnShare = dt > 0 ? turn / (TurnSpeed * MathF.PI / 180f * dt) : 0;
        body.Bank = Locomotion.MoveTowards(body.Bank, MaxBank * turnShare, BankRate * dt);

        var targetSpeed = input.Sprint ? BoostSpeed : GlideSpeed + (CruiseSpeed - GlideSpeed) * push;
        _speed = Locomotion.MoveTowards(_speed, targetSpeed, SpeedChange * dt);

        var axis = Math.Clamp(input.UpDown, -1f, 1f);
        var headroom = Math.Clamp((animal.Ceiling - body.Feet.Y) / CeilingMargin, 0f, 1f);
        var targetVertical = axis > 0 ? axis * ClimbSpeed * headroom : axis * DiveSpeed;
        var vy = Locomotion.MoveTowards(body.Velocity.Y, targetVertical, VerticalAcceleration * dt);
        if (body.Feet.Y >= animal.Ceiling)
            vy = Math.Min(vy, 0);

        var forward = body.Forward * _speed;
        body.Velocity = new Vector3(forward.X, vy, forward.Z);
        body.Move(dt, snap: false);
        if (body.HitWall)
            _speed = body.HorizontalSpeed;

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
