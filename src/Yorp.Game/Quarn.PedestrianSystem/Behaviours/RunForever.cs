namespace Quarn.PedestrianSystem;

/// <summary>Runs along its way until something stops it.</summary>
public sealed class RunForever : PedestrianBehaviour
{
    private readonly float _runSpeed;

    public RunForever(float runSpeed) => _runSpeed = runSpeed;

    public override void Execute(float turnAngle, float moveSpeed) => AnimatorMethods.FreeWalk(turnAngle, _runSpeed);

    public override void OnDestroy()
    {
    }
}
