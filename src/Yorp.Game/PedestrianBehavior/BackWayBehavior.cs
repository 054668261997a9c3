/*
 * Walks a strayed pedestrian to its closest waypoint and then gives up control. Activation makes
 * that waypoint the destination and asks the path fetcher for a way there; InsertPoint receives
 * the answer and swaps it in through PathTaking. Execute keeps the pedestrian walking, and the
 * behaviour ends on the destination event or, after a delay, once the waypoint list holds no
 * computed point.
 */
using System.Numerics;
using Quarn.PedestrianSystem;
using Yorp.Game.QePathfinding;

namespace Yorp.Game.PedestrianBehavior;

/// <summary>Brings a pedestrian that has strayed from the waypoint graph back to the nearest waypoint along a computed path.</summary>
public sealed class BackWayBehavior : PedestrianBehaviour
{
    private IPathFetcher? _pathFetcher;
    private Vector3 _target;
    private float _onActiveTime;
    private readonly float _interruptionDelay = 5f;
    private readonly Action<List<Vector3>?> _insertPoint;

    public BackWayBehavior()
    {
        _insertPoint = InsertPoint;
        Events.OnDestinationReached += PerformDestinationReachedAction;
    }

    private float Now => (float)(Pedestrian.Owner.World?.Clock.Time ?? 0);

    public override void Initialize(Engine.Animation.Animator characterAnimator, int pedestrianIndex, int priority, Pedestrian pedestrian)
    {
        base.Initialize(characterAnimator, pedestrianIndex, priority, pedestrian);
        _pathFetcher = pedestrian.GetPathFetcher();
    }

    public override void OnBecomeActive()
    {
        base.OnBecomeActive();
        API.SetClosestWaypointAsDestination(PedestrianIndex);
        // Read only after the closest waypoint has become the destination, because this is that
        // destination's position.
        _target = API.GetCurrentWaypointPosition(PedestrianIndex);
        _pathFetcher?.ManualCalculatePath(_target, _insertPoint, Pedestrian.Transform.Position);
        _onActiveTime = Now;
    }

    public override void Execute(float turnAngle, float moveSpeed)
    {
        if (!IsRunning())
            return;
        // A target within 0.00001 of the world origin counts as no waypoint at all, so there is
        // nowhere to walk.
        if (_target.LengthSquared() < 1e-10f)
        {
            Stop();
            return;
        }
        AnimatorMethods.FreeWalk(turnAngle, moveSpeed);
        Interruption();
    }

    public override void OnDestroy() => Events.OnDestinationReached -= PerformDestinationReachedAction;

    /// <summary>Once no point of the computed path is left and some time has passed, the graph walk takes over.</summary>
    private void Interruption()
    {
        var way = API.GetWaypointList(PedestrianIndex);
        // A single entry below 1 marks a computed point still to be walked and keeps the behaviour
        // going, however long it has run.
        for (var i = 0; i < way.Count; i++)
            if (way[i] < 1)
                return;
        if (Now - _onActiveTime > _interruptionDelay)
            Stop();
    }

    private void InsertPoint(List<Vector3>? vectorPath)
    {
        // The answer may come when the behaviour no longer runs; taking it then would replace the
        // path of whatever runs instead.
        if (vectorPath is null || vectorPath.Count == 0 || !IsRunning())
            return;
        PathTaking.Take(PedestrianIndex, vectorPath);
    }

    private void PerformDestinationReachedAction(int pedestrianIndex)
    {
        if (!IsRunning() || pedestrianIndex != PedestrianIndex)
            return;
        API.SetClosestWaypointAsDestination(PedestrianIndex);
        API.RemovePath(PedestrianIndex);
        Stop();
    }
}
