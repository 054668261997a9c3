namespace Quarn.PedestrianSystem;

/// <summary>Waits at the kerb before a crossing, then sends the person over.</summary>
public sealed class StopAtCrossing : PedestrianBehaviour
{
    /// <summary>Shortest and longest wait at the kerb, in seconds.</summary>
    private const float ShortestWait = 1f;
    private const float LongestWait = 3f;

    /// <summary>Crossings met so far, so that the same person waits differently at each.</summary>
    private int _crossings;
    private float _wait;
    private float _waited;

    public StopAtCrossing() => Events.OnStreetCrossing += AtKerb;

    public override void OnBecomeActive()
    {
        _waited = 0f;
        _wait = ShortestWait + (LongestWait - ShortestWait) * ((PedestrianIndex * 7919 + ++_crossings * 104729) % 100) / 100f;
    }

    public override void Execute(float turnAngle, float moveSpeed)
    {
        AnimatorMethods.StopMoving();
        _waited += Pedestrian.Owner.World?.Clock.DeltaTime ?? _wait;
        if (_waited < _wait)
            return;
        Stop();
        API.StartBehavior<Crossing>(PedestrianIndex);
    }

    public override void OnDestroy() => Events.OnStreetCrossing -= AtKerb;

    private void AtKerb(int pedestrianIndex)
    {
        if (pedestrianIndex == PedestrianIndex)
            Start();
    }
}
