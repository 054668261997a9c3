namespace Creatures.States;

/// <summary>The first wing beats: a short climb clear of the ground before flight takes over.</summary>
internal sealed class TakeOffState : AnimalState
{
    private const float ClimbSpeed = 6f;
    private const float Duration = 0.35f;

    /// <summary>How fast the rise builds up from whatever the vertical speed was.</summary>
    private const float VerticalAcceleration = 40f;

    private float _elapsed;

    public override AnimalStateId Id => AnimalStateId.TakeOff;

    public override void Enter(AnimalController animal)
    {
        _elapsed = 0;
        animal.CarriedSpeed = animal.Body.HorizontalSpeed;
    }

    public override AnimalStateId Step(AnimalController animal, float dt)
    {
        var body = animal.Body;
        body.Velocity.Y = Locomotion.MoveTowards(body.Velocity.Y, ClimbSpeed, VerticalAcceleration * dt);
        // Gravity is cancelled here, so the airborne step's own pull is offset by adding it back.
        body.Velocity.Y += Airborne.Gravity * dt;
        Airborne.Step(animal, 1f, dt);
        _elapsed += dt;
        if (!animal.Input.Fly)
            return AnimalStateId.Fall;
        return _elapsed >= Duration || body.HitCeiling || body.Feet.Y >= animal.Ceiling ? AnimalStateId.Fly : Id;
    }
}
