/*
 * Fires the stagger animation on becoming active, then watches the animator's state on layer 0 to
 * learn when the stagger has ended.
 */
using Engine.Animation;

namespace Quarn.PedestrianSystem;

/// <summary>Struck but standing: the person staggers on the spot and walks on once the stagger is over.</summary>
public sealed class Hit : PedestrianBehaviour
{
    private readonly string _hitTrigger = "Hit";
    private readonly int _moveStateHash = ParameterHash.Of("MoveBlendTree");
    private readonly int _hitStateHash = ParameterHash.Of("Hit");
    private bool _staggered;

    public override void OnBecomeActive()
    {
        AnimatorMethods.Stop();
        CharacterAnimator.SetTrigger(_hitTrigger);
        _staggered = false;
    }

    public override void Execute(float turnAngle, float moveSpeed)
    {
        AnimatorMethods.StopMoving();
        var state = AnimatorMethods.GetStateName(0);
        if (state == _hitStateHash)
            _staggered = true;
        else if (_staggered && state == _moveStateHash)
            Stop();
    }

    public override void OnBecameInactive() => _staggered = false;

    public override void OnDestroy()
    {
    }
}
