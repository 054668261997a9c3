using System.Numerics;
using Yorp.Game.PedestrianBehavior;

namespace Quarn.PedestrianSystem;

/// <summary>The fallback: walks its way at its own pace, and sends itself back to the graph when it finds itself far from it.</summary>
public sealed class Walk : PedestrianBehaviour
{
    /// <summary>Where the check point lies when the path holds no waypoint of the graph: far enough to call for the way back.</summary>
    private static readonly Vector3 NoWaypoint = new(0, 500, 0);

    private readonly int _toExitDist = 5;

    /// <summary>The fallback always wants to run, so that a person with nothing better to do walks.</summary>
    public override void Initialize(Engine.Animation.Animator characterAnimator, int pedestrianIndex, int priority, Pedestrian pedestrian)
    {
        base.Initialize(characterAnimator, pedestrianIndex, priority, pedestrian);
        Start();
    }

    public override void OnReset() => Start();

    public override void OnBecomeActive()
    {
        var check = CheckPoint();
        var distance = Vector3.Distance(Pedestrian.Transform.Position, check);
        if (float.IsFinite(distance) && distance > _toExitDist)
            API.StartBehavior<BackWayBehavior>(PedestrianIndex);
    }

    public override void Execute(float turnAngle, float moveSpeed)
    {
        // A path someone emptied and left behind: walk the graph again from the nearest waypoint.
        if (API.GetPathLength(PedestrianIndex) == 0 && Pedestrian.HoldPath)
        {
            API.SetClosestWaypointAsDestination(PedestrianIndex);
            API.RemovePath(PedestrianIndex);
        }
        AnimatorMethods.FreeWalk(turnAngle, moveSpeed);
    }

    public override void OnDestroy()
    {
    }

    private Vector3 CheckPoint()
    {
        var way = API.GetWaypointList(PedestrianIndex);
        if (way.Count == 0)
        {
            var manager = API.Manager;
            var nearest = manager?.Nearest(Pedestrian.Transform.Position) ?? -1;
            return nearest >= 1 ? manager!.Position(nearest) : Pedestrian.Transform.Position;
        }
        for (var i = 0; i < way.Count; i++)
            if (way[i] >= 1)
                return API.Manager?.Position(way[i]) ?? NoWaypoint;
        return NoWaypoint;
    }
}
