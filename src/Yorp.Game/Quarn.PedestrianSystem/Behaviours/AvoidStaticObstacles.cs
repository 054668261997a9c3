using Engine.Physics;

namespace Quarn.PedestrianSystem;

/// <summary>Steps round a lamp, a bench or a tree in its way, turning away from it until it is clear.</summary>
public sealed class AvoidStaticObstacles : PedestrianBehaviour
{
    /// <summary>How far it veers from its course while something stands in the way, in degrees.</summary>
    private const float Veer = 55f;

    /// <summary>Share of its walk kept while stepping round.</summary>
    private const float Care = 0.7f;

    private Collider? _obstacle;
    private float _side = 1f;

    public AvoidStaticObstacles()
    {
        Events.OnObjectTriggerStay += Blocked;
        Events.OnObjectTriggerExit += Cleared;
    }

    public override void Execute(float turnAngle, float moveSpeed)
    {
        if (_obstacle is null || _obstacle.IsDestroyed)
        {
            Stop();
            AnimatorMethods.FreeWalk(turnAngle, moveSpeed);
            return;
        }
        AnimatorMethods.FreeWalk(Steering.Wrap(turnAngle + _side * Veer), moveSpeed * Care);
    }

    public override void OnReset() => _obstacle = null;

    public override void OnDestroy()
    {
        Events.OnObjectTriggerStay -= Blocked;
        Events.OnObjectTriggerExit -= Cleared;
    }

    private void Blocked(int pedestrianIndex, Collider other, ObstacleTypes type)
    {
        if (pedestrianIndex != PedestrianIndex || type != ObstacleTypes.StaticObject || CanRun())
            return;
        _obstacle = other;
        // Pass on the side away from it.
        var to = Steering.CentreOf(other) - Pedestrian.Transform.Position;
        _side = Steering.SignedYaw(Pedestrian.Transform.Forward, to) > 0 ? -1f : 1f;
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
