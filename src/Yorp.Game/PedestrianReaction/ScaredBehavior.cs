/*
 * Runs a pedestrian along its current path at its own speed, in place of the one passed in, until
 * a time limit is passed. ScaredPdReaction starts it and then sets speed and time through
 * SetParams.
 */
using Quarn.PedestrianSystem;

namespace Yorp.Game.PedestrianReaction;

/// <summary>A frightened pedestrian runs along its way for a while.</summary>
public sealed class ScaredBehavior : PedestrianBehaviour
{
    /// <summary>The animator flag that lays the flailing hands of a flight over the run.</summary>
    private readonly string _panicFlag = "Panic";
    private float _runSpeed;
    private float _runTime;
    private float _currentRunTime;

    public ScaredBehavior(float runSpeed, float runTime)
    {
        _runSpeed = runSpeed;
        _runTime = runTime;
    }

    public float RunSpeed => _runSpeed;

    /// <summary>
    /// Execute reads both values each frame, so a change during a flight applies at once, while the
    /// time already run still counts.
    /// </summary>
    public void SetParams(float runSpeed, float runTime)
    {
        _runSpeed = runSpeed;
        _runTime = runTime;
    }

    public override void OnBecomeActive()
    {
        base.OnBecomeActive();
        _currentRunTime = 0f;
        CharacterAnimator.SetBool(_panicFlag, true);
    }

    public override void OnBecameInactive()
    {
        base.OnBecameInactive();
        CharacterAnimator.SetBool(_panicFlag, false);
    }

    public override void Execute(float turnAngle, float moveSpeed)
    {
        _currentRunTime += Pedestrian.Owner.World?.Clock.DeltaTime ?? 0f;
        AnimatorMethods.FreeWalk(turnAngle, _runSpeed);
        // With a limit of 3 and frames of 0.5, the sixth frame reaches 3 and runs on; the seventh
        // stops.
        if (_currentRunTime > _runTime)
            Stop();
    }

    public override void OnDestroy()
    {
    }
}
