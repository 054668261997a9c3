namespace Quarn.PedestrianSystem;

/// <summary>Gives way to a person ahead: keeps to its right and slows until they have passed.</summary>
/// <remarks>
/// Giving way belongs to ordinary walking. It stands above the runs in the list, so a frightened or timed run that
/// had to wait for it would stop for every passer-by, and a fleeing crowd, which always meets itself, would hardly
/// flee at all. It therefore neither starts nor goes on while a run below it wants to run; the reactions above it
/// (attack, anger, chase, hit, search) outrank it anyway.
/// </remarks>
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

    /// <summary>Refuses while a run is waiting, so that giving way never holds it up.</summary>
    public override bool IsAllowedAtWantedLevel(int wantedLevel) => !RunWaiting();

    public override void Execute(float turnAngle, float moveSpeed)
    {
        if (_other is null || !_other.IsInUse || !Ahead(_other) || RunWaiting())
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

    /// <summary>A behaviour below this one, other than walking, wants to run.</summary>
    private bool RunWaiting()
    {
        var behaviours = Pedestrian.Behaviours;
        for (var i = Priority + 1; i < behaviours.Count; i++)
            if (behaviours[i] is not (Walk or Crossing) && behaviours[i].CanRun())
                return true;
        return false;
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
