using System.Numerics;

namespace Creatures.States;

/// <summary>What the states in the air under gravity share: steering by the stick, falling, and coming down.</summary>
internal static class Airborne
{
    /// <summary>Stronger than the Earth's, so jumps are short and snappy at toy-city scale.</summary>
    public const float Gravity = 25f;

    private const float AirAcceleration = 12f;
    private const float MaxFallSpeed = 30f;
    private const float TurnSpeed = 360f;

    /// <summary>Coming down faster than this plays the landing; slower steps straight back into walking.</summary>
    private const float HardLandingSpeed = 9f;

    /// <summary>One step of flight under gravity; returns the vertical speed just before it touched anything.</summary>
    public static float Step(AnimalController animal, float gravityScale, float dt)
    {
        var body = animal.Body;
        var wish = animal.WishDirection;
        var current = new Vector2(body.Velocity.X, body.Velocity.Z);
        var target = new Vector2(wish.X, wish.Z) * Math.Max(GroundState.WalkSpeed, animal.CarriedSpeed);
        var next = Locomotion.MoveTowards(current, target, AirAcceleration * dt);
        var vy = Math.Max(body.Velocity.Y - Gravity * gravityScale * dt, -MaxFallSpeed);
        body.Velocity = new Vector3(next.X, vy, next.Y);
        Locomotion.Face(body, wish, TurnSpeed, dt);
        body.Bank = Locomotion.MoveTowards(body.Bank, 0, FlyState.BankRate * dt);
        body.KeepInside();
        body.Move(dt, snap: false);
        return vy;
    }

    /// <summary>The way out of a fall or a jump, if one is due: taking off, or touching down.</summary>
    public static AnimalStateId? Leave(AnimalController animal, float impactSpeed)
    {
        if (animal.Input.Fly)
            return AnimalStateId.TakeOff;
        if (animal.Body.Grounded)
            return -impactSpeed > HardLandingSpeed ? AnimalStateId.Land : AnimalStateId.Ground;
        return null;
    }
}
