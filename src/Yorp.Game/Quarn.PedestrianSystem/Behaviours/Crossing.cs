namespace Quarn.PedestrianSystem;

/// <summary>Walks over a crossing a little faster than its own pace, until it is off the road.</summary>
public sealed class Crossing : PedestrianBehaviour
{
    /// <summary>How much brisker than its walk a person crosses.</summary>
    private const float Briskness = 1.3f;

    public Crossing() => Events.OnCrossingEnd += Across;

    public override void Execute(float turnAngle, float moveSpeed) => AnimatorMethods.FreeWalk(turnAngle, moveSpeed * Briskness);

    public override void OnDestroy() => Events.OnCrossingEnd -= Across;

    private void Across(int pedestrianIndex)
    {
        if (pedestrianIndex == PedestrianIndex)
            Stop();
    }
}
