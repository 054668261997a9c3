namespace Creatures.States;

/// <summary>Touching down: a short settle at walking pace before walking takes over.</summary>
internal sealed class LandState : AnimalState
{
    private const float Duration = 0.2f;

    /// <summary>The flight's speed bleeds off fast, as claws catch the ground.</summary>
    private const float Deceleration = 40f;

    private float _elapsed;

    public override AnimalStateId Id => AnimalStateId.Land;

    public override void Enter(AnimalController animal) => _elapsed = 0;

    public override AnimalStateId Step(AnimalController animal, float dt)
    {
        Locomotion.Walk(animal, GroundState.WalkSpeed, Deceleration, Deceleration, dt);
        _elapsed += dt;
        if (Locomotion.Leave(animal) is { } next)
            return next;
        return _elapsed >= Duration ? AnimalStateId.Ground : Id;
    }
}
