/*
 * Activation zeroes the elapsed time, then each Execute walks at the run speed, not the passed
 * moveSpeed, until that time exceeds the limit.
 */
namespace Quarn.PedestrianSystem;

/// <summary>Runs along its way for a set time, then walks again.</summary>
public sealed class TimeRun : PedestrianBehaviour
{
    private readonly float _runSpeed;
    private readonly float _runTime;
    private float _ran;

    public TimeRun(float runSpeed, float runTime)
    {
        _runSpeed = runSpeed;
        _runTime = runTime;
    }

    public override void OnBecomeActive() => _ran = 0f;

    public override void Execute(float turnAngle, float moveSpeed)
    {
        AnimatorMethods.FreeWalk(turnAngle, _runSpeed);
        // Without a world, a call counts as the whole run time; with 3, the sum goes 3, 6, so the
        // second call stops it.
        _ran += Pedestrian.Owner.World?.Clock.DeltaTime ?? _runTime;
        if (_ran > _runTime)
            Stop();
    }

    public override void OnDestroy()
    {
    }
}
