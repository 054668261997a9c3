namespace Creatures.States;

/// <summary>Coming down: a jump past its top, a step off an edge, or flight let go.</summary>
internal sealed class FallState : AnimalState
{
    /// <summary>Falls pull harder than rises, so a jump hangs at its top and then drops.</summary>
    private const float GravityScale = 1.4f;

    public override AnimalStateId Id => AnimalStateId.Fall;

    public override void Enter(AnimalController animal) =>
        animal.CarriedSpeed = Math.Max(animal.CarriedSpeed, animal.Body.HorizontalSpeed);

    public override AnimalStateId Step(AnimalController animal, float dt)
    {
        if (animal.Input.JumpBuffered(animal.Time, JumpState.BufferTime) &&
            animal.Time - animal.LeftGroundAt <= JumpState.CoyoteTime)
            return AnimalStateId.Jump;
        var vy = Airborne.Step(animal, GravityScale, dt);
        return Airborne.Leave(animal, vy) ?? Id;
    }
}
