namespace Creatures.States;

/// <summary>The rise of a jump: a fixed launch speed that reaches <see cref="JumpHeight"/> under gravity.</summary>
internal sealed class JumpState : AnimalState
{
    /// <summary>Feet above the take-off point at the top: enough to land on a 1 m box.</summary>
    public const float JumpHeight = 1.5f;

    /// <summary>A press this long before touching down still jumps when the feet land.</summary>
    public const float BufferTime = 0.15f;

    /// <summary>A press this long after walking off an edge still jumps, as if from the edge.</summary>
    public const float CoyoteTime = 0.12f;

    private static readonly float LaunchSpeed = MathF.Sqrt(2 * Airborne.Gravity * JumpHeight);

    public override AnimalStateId Id => AnimalStateId.Jump;

    public override void Enter(AnimalController animal)
    {
        animal.Input.ConsumeJump();
        animal.LeftGroundAt = float.NegativeInfinity;
        animal.CarriedSpeed = animal.Body.HorizontalSpeed;
        animal.Body.Velocity.Y = LaunchSpeed;
    }

    public override AnimalStateId Step(AnimalController animal, float dt)
    {
        var vy = Airborne.Step(animal, 1f, dt);
        var falling = animal.Body.Velocity.Y <= 0;
        if (Airborne.Leave(animal, vy) is { } next && (falling || next == AnimalStateId.TakeOff))
            return next;
        return falling ? AnimalStateId.Fall : Id;
    }
}
