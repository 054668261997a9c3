using System.Numerics;
using Engine.Animation;

namespace Quarn.PedestrianSystem;

/// <summary>Drives a pedestrian's animator: the speed and turn that its walk plays and that the simulation moves it by.</summary>
/// <remarks>"Speed" is the blend of standing (0), walking and running (1); "Angle" is the turn still to make, in degrees, to the right when positive.</remarks>
public sealed class AnimatorMethods
{
    public const string SpeedParameter = "Speed";
    public const string AngleParameter = "Angle";

    /// <summary>The share of its speed a stopping pedestrian keeps from one call to the next.</summary>
    private const float StopKeep = 0.85f;

    /// <summary>Below this the speed counts as stood still.</summary>
    private const float StillSpeed = 0.01f;

    private static readonly int SpeedHash = ParameterHash.Of(SpeedParameter);
    private static readonly int AngleHash = ParameterHash.Of(AngleParameter);

    private readonly Animator _animator;

    public AnimatorMethods(Animator animator) => _animator = animator;

    public float Speed => _animator.GetFloat(SpeedHash);

    public float Angle => _animator.GetFloat(AngleHash);

    public void FreeWalk(float turnAngle, float moveSpeed)
    {
        _animator.SetFloat(SpeedHash, moveSpeed);
        _animator.SetFloat(AngleHash, turnAngle);
    }

    /// <summary>Turns on the spot from <paramref name="forward"/> towards <paramref name="targetDirection"/>.</summary>
    public void LookAtTarget(Vector3 forward, Vector3 targetDirection)
    {
        StopMoving();
        _animator.SetFloat(AngleHash, Steering.SignedYaw(forward, targetDirection));
    }

    public void StopMoving()
    {
        var speed = _animator.GetFloat(SpeedHash) * StopKeep;
        _animator.SetFloat(SpeedHash, speed < StillSpeed ? 0f : speed);
        _animator.SetFloat(AngleHash, 0f);
    }

    public void Stop()
    {
        _animator.SetFloat(SpeedHash, 0f);
        _animator.SetFloat(AngleHash, 0f);
    }

    /// <summary>The short-name hash of the state on <paramref name="layer"/>, or of the next one while a transition runs.</summary>
    public int GetStateName(int layer) =>
        _animator.IsInTransition(layer) ? _animator.GetNextState(layer).NameHash : _animator.GetCurrentState(layer).NameHash;
}
