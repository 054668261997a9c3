namespace Creatures.States;

/// <summary>Running while sprint is held and the stick is pushed.</summary>
internal sealed class SprintState : AnimalState
{
    public const float SprintSpeed = 8.5f;
    private const float Acceleration = 18f;
    private const float Deceleration = 30f;

    /// <summary>Stick travel below which the sprint ends.</summary>
    private const float StopThreshold = 0.1f;

    public override AnimalStateId Id => AnimalStateId.Sprint;

    public override AnimalStateId Step(AnimalController animal, float dt)
    {
        Locomotion.Walk(animal, SprintSpeed, Acceleration, Deceleration, dt);
        if (Locomotion.Leave(animal) is { } next)
            return next;
        return !animal.Input.Sprint || animal.WishDirection.LengthSquared() < StopThreshold * StopThreshold
            ? AnimalStateId.Ground
            : Id;
    }
}
