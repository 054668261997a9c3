namespace Creatures.States;

/// <summary>Standing and walking: accelerates toward the stick and eases to a stop without it.</summary>
internal sealed class GroundState : AnimalState
{
    public const float WalkSpeed = 4.5f;
    private const float Acceleration = 25f;

    /// <summary>Higher than the acceleration, so letting go of the stick stops the animal within a body length.</summary>
    private const float Deceleration = 30f;

    /// <summary>Stick travel below which sprint is not taken up.</summary>
    private const float SprintThreshold = 0.1f;

    public override AnimalStateId Id => AnimalStateId.Ground;

    public override AnimalStateId Step(AnimalController animal, float dt)
    {
        Locomotion.Walk(animal, WalkSpeed, Acceleration, Deceleration, dt);
        if (Locomotion.Leave(animal) is { } next)
            return next;
        return animal.Input.Sprint && animal.WishDirection.LengthSquared() > SprintThreshold * SprintThreshold
            ? AnimalStateId.Sprint
            : Id;
    }
}
