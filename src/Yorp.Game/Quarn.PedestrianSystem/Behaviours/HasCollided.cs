namespace Quarn.PedestrianSystem;

/// <summary>Hears what strikes the person: a hard blow knocks it down, a lighter one makes it stagger.</summary>
/// <remarks>It runs itself only for a moment, as the shock, and hands over to the fall or the stagger.</remarks>
public sealed class HasCollided : PedestrianBehaviour
{
    /// <summary>Impact speeds, in metres a second, from which a person staggers and from which it goes down.</summary>
    public const float StaggerSpeed = 2f;
    public const float FallSpeed = 7f;

    private readonly float _time = 1.0f;
    private float _sinceShock;

    public HasCollided() => Events.OnCollision += Collided;

    public override void OnBecomeActive()
    {
        AnimatorMethods.Stop();
        _sinceShock = 0f;
    }

    public override void Execute(float turnAngle, float moveSpeed)
    {
        AnimatorMethods.StopMoving();
        _sinceShock += Pedestrian.Owner.World?.Clock.DeltaTime ?? _time;
        if (_sinceShock >= _time)
            Stop();
    }

    public override void OnDestroy() => Events.OnCollision -= Collided;

    private void Collided(int pedestrianIndex, float speed)
    {
        if (pedestrianIndex != PedestrianIndex || speed < StaggerSpeed || Pedestrian.IsDown)
            return;
        if (speed >= FallSpeed)
        {
            API.StartBehavior<Dead>(PedestrianIndex);
            return;
        }
        API.StartBehavior<Hit>(PedestrianIndex);
        Start();
    }
}
