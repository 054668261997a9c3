/*
 * Obstacle trigger events pick the collider to wait for and start or stop the behaviour, while
 * Execute steers for as long as it runs. It stands still until its patience is used up, then veers
 * to the side away from the obstacle at a reduced pace.
 */
using Engine.Physics;

namespace Quarn.PedestrianSystem;

/// <summary>Waits for a car or a loose object in its way to move off, and after a while steps round it.</summary>
public sealed class AvoidDynamicObstacles : PedestrianBehaviour
{
    /// <summary>Seconds it waits before stepping round, and how far it veers then, in degrees.</summary>
    private const float Patience = 1.5f;
    private const float Veer = 70f;
    private const float Care = 0.6f;

    private Collider? _obstacle;
    private float _waited;

    public AvoidDynamicObstacles()
    {
        Events.OnObjectTriggerStay += Blocked;
        Events.OnObjectTriggerExit += Cleared;
    }

    public override void OnBecomeActive() => _waited = 0f;

    public override void Execute(float turnAngle, float moveSpeed)
    {
        if (_obstacle is null || _obstacle.IsDestroyed)
        {
            Stop();
            AnimatorMethods.FreeWalk(turnAngle, moveSpeed);
            return;
        }
        // Without a world there is no clock, so the whole wait counts as served at once.
        _waited += Pedestrian.Owner.World?.Clock.DeltaTime ?? Patience;
        if (_waited < Patience)
        {
            AnimatorMethods.StopMoving();
            return;
        }
        var to = Steering.CentreOf(_obstacle) - Pedestrian.Transform.Position;
        // A positive yaw means the obstacle is to the right, so the veer goes left: with a turn of
        // 10 degrees the result is 10 - 70 = -60. The side is worked out afresh at each call, as
        // the obstacle may move across.
        var side = Steering.SignedYaw(Pedestrian.Transform.Forward, to) > 0 ? -1f : 1f;
        AnimatorMethods.FreeWalk(Steering.Wrap(turnAngle + side * Veer), moveSpeed * Care);
    }

    public override void OnReset() => _obstacle = null;

    public override void OnDestroy()
    {
        Events.OnObjectTriggerStay -= Blocked;
        Events.OnObjectTriggerExit -= Cleared;
    }

    private void Blocked(int pedestrianIndex, Collider other, ObstacleTypes type)
    {
        // While it already wants to run, further contacts are ignored, so the first obstacle is
        // kept until it clears.
        if (pedestrianIndex != PedestrianIndex || type != ObstacleTypes.DynamicObject || CanRun())
            return;
        _obstacle = other;
        Start();
    }

    private void Cleared(int pedestrianIndex, Collider other, ObstacleTypes type)
    {
        if (pedestrianIndex == PedestrianIndex && other == _obstacle)
        {
            _obstacle = null;
            Stop();
        }
    }
}
