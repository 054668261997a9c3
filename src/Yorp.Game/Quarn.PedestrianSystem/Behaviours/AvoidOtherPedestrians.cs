namespace Quarn.PedestrianSystem;

/// <summary>Gives way to a person ahead: keeps to its right and slows until they have passed.</summary>
public sealed class AvoidOtherPedestrians : PedestrianBehaviour
{
    /// <summary>How far it bears right of its course, in degrees, and the share of its pace it keeps.</summary>
    private const float BearRight = 35f;
    private const float Care = 0.75f;

    /// <summary>Only someone within this angle of its heading is in its way.</summary>
    private const float AheadAngle = 70f;

    private Pedestrian? _other;

    public AvoidOtherPedestrians()
    {
        Events.OnPedestrianTriggerEnter += Met;
        Events.OnPedestrianTriggerExit += Passed;
    }

    public override void Execute(float turnAngle, float moveSpeed)
    {
        if (_other is null || !_other.IsInUse || !Ahead(_other))
        {
            _other = null;
            Stop();
            AnimatorMethods.FreeWalk(turnAngle, moveSpeed);
            return;
        }
        AnimatorMethods.FreeWalk(Steering.Wrap(turnAngle + BearRight), moveSpeed * Care);
    }

    public override void OnReset() => _other = null;

    public override void OnDestroy()
    {
        Events.OnPedestrianTriggerEnter -= Met;
        Events.OnPedestrianTriggerExit -= Passed;
    }

    private bool Ahead(Pedestrian other) =>
        MathF.Abs(Steering.SignedYaw(Pedestrian.Transform.Forward, other.Transform.Position - Pedestrian.Transform.Position)) < AheadAngle;

    private void Met(int pedestrianIndex, Pedestrian other)
    {
        if (pedestrianIndex != PedestrianIndex || CanRun() || !Ahead(other))
            return;
        _other = other;
        Start();
    }

    private void Passed(int pedestrianIndex, Pedestrian other)
    {
        if (pedestrianIndex == PedestrianIndex && other == _other)
        {
            _other = null;
            Stop();
        }
    }
}
