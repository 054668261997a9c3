using System.Numerics;
using Engine.Physics;

namespace Yorp.Game.Services.Skills;

/// <summary>The catch's damped spring: pulls a held point of a body toward the hold point, once per physics step.</summary>
/// <remarks>
/// It is stepped with physics, not with frames, so the swing is the same at any frame rate. The force goes in
/// at the held point, so an item held by a corner hangs and turns from it. Damping scales the body's whole
/// velocity, linear and angular, by one factor a step, which never amplifies: a negative rate does nothing and a
/// rate of one over the step or more stops the body dead.
/// </remarks>
public sealed class CatchSpring(float stiffness, float damping)
{
    /// <summary>The length of one physics step, over which both the force and the damping act.</summary>
    public const float Step = Engine.Timing.Clock.FixedDeltaTime;

    /// <summary>Force per metre between the held point and the hold point.</summary>
    public float Stiffness { get; } = stiffness;

    /// <summary>Share of the velocity taken away per second.</summary>
    public float Damping { get; } = damping;

    /// <summary>What the velocity is multiplied by each step.</summary>
    public float Factor => Math.Clamp(1f - Damping * Step, 0f, 1f);

    /// <summary>Where the held point is now: <paramref name="offset"/> from the body's local space to the world.</summary>
    public static Vector3 HeldPoint(Rigidbody body, Vector3 offset) =>
        body.Position + Vector3.Transform(offset, body.Rotation);

    /// <summary>One step: the pull toward <paramref name="holdPoint"/>, then the damping.</summary>
    public void Pull(Rigidbody body, Vector3 offset, Vector3 holdPoint)
    {
        var held = HeldPoint(body, offset);
        body.WakeUp();
        body.AddForceAtPosition(Stiffness * (holdPoint - held), held, ForceMode.Force);
        var k = Factor;
        body.Velocity *= k;
        body.AngularVelocity *= k;
    }
}
