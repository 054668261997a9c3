using System.Numerics;

namespace Creatures.States;

/// <summary>What the states on the ground share: accelerating toward the stick, turning to face it, and the ways off the ground.</summary>
internal static class Locomotion
{
    /// <summary>Speed held into the ground, so that each sweep finds it again and reports it.</summary>
    private const float GroundStick = 2f;

    /// <summary>Degrees a second the body turns to face where it is going.</summary>
    private const float TurnSpeed = 720f;

    public static void Walk(AnimalController animal, float speed, float acceleration, float deceleration, float dt)
    {
        var body = animal.Body;
        var wish = animal.WishDirection;
        var current = new Vector2(body.Velocity.X, body.Velocity.Z);
        var target = new Vector2(wish.X, wish.Z) * speed;
        var rate = target.LengthSquared() >= current.LengthSquared() ? acceleration : deceleration;
        var next = MoveTowards(current, target, rate * dt);
        body.Velocity = new Vector3(next.X, -GroundStick, next.Y);
        Face(body, wish, TurnSpeed, dt);
        body.Bank = 0;
        body.Move(dt, snap: true);
    }

    /// <summary>The way off the ground, if one is due: walking off an edge, a jump, or taking off.</summary>
    public static AnimalStateId? Leave(AnimalController animal)
    {
        if (animal.Input.JumpBuffered(animal.Time, JumpState.BufferTime))
            return AnimalStateId.Jump;
        if (animal.Input.Fly)
            return AnimalStateId.TakeOff;
        if (!animal.Body.Grounded)
        {
            animal.LeftGroundAt = animal.Time;
            return AnimalStateId.Fall;
        }
        return null;
    }

    /// <summary>Turns the facing toward a direction at a limited rate; a zero direction leaves it.</summary>
    public static float Face(AnimalBody body, Vector3 direction, float degreesPerSecond, float dt)
    {
        if (direction.LengthSquared() < 1e-4f)
            return 0;
        var target = MathF.Atan2(direction.X, direction.Z);
        var delta = Wrap(target - body.Yaw);
        var max = degreesPerSecond * MathF.PI / 180f * dt;
        var turn = Math.Clamp(delta, -max, max);
        body.Yaw = Wrap(body.Yaw + turn);
        return turn;
    }

    public static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep)
    {
        var gap = to - from;
        var length = gap.Length();
        return length <= maxStep || length < 1e-6f ? to : from + gap / length * maxStep;
    }

    public static float MoveTowards(float from, float to, float maxStep) =>
        Math.Abs(to - from) <= maxStep ? to : from + MathF.Sign(to - from) * maxStep;

    /// <summary>An angle in radians brought into (-pi, pi].</summary>
    public static float Wrap(float angle)
    {
        angle %= MathF.Tau;
        if (angle > MathF.PI)
            angle -= MathF.Tau;
        else if (angle <= -MathF.PI)
            angle += MathF.Tau;
        return angle;
    }
}
