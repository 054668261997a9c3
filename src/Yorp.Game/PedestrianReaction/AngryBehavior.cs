/*
 * Halts a pedestrian for an angry animation, started by one of two trigger events. Each handler
 * stores the version to play and calls Start; activation passes that version to the animator.
 * Execute then follows the animator in two steps, first into the angry state and then back to the
 * movement state, where the behaviour stops.
 */
using Engine.Animation;
using Engine.Physics;
using Quarn.PedestrianSystem;

namespace Yorp.Game.PedestrianReaction;

/// <summary>Bumped by the player or touched by a skill's hit effect, the pedestrian stops and plays a temper until it walks again.</summary>
public sealed class AngryBehavior : PedestrianBehaviour
{
    /// <summary>Which temper plays: the hit effect's or the bump's.</summary>
    private const int HitEffectVersion = 1;
    private const int PlayerVersion = 2;

    private readonly string _angryTrigger = "HasAngry";
    private readonly string _angryVersions = "Versions";
    private readonly int _moveStateHash = ParameterHash.Of("MoveBlendTree");
    private readonly int _angryTagHash = ParameterHash.Of("Angry");
    private readonly int _layerHitEffect = PedestrianLayers.HitEffect;
    private bool _stateChanged;
    private int _version;

    public AngryBehavior()
    {
        Events.OnObjectTriggerEnter += PlayerInTrigger;
        Events.OnAnyTriggerEnter += SkillInTrigger;
    }

    public override void OnBecomeActive()
    {
        base.OnBecomeActive();
        AnimatorMethods.StopMoving();
        // Set before the trigger, so that the version is already in place when the transition
        // fires.
        CharacterAnimator.SetInteger(_angryVersions, _version);
        CharacterAnimator.SetTrigger(_angryTrigger);
    }

    public override void OnBecameInactive()
    {
        base.OnBecameInactive();
        // Cleared for the next temper, which must again wait to see the angry state before it may
        // end.
        _stateChanged = false;
    }

    public override void Execute(float turnAngle, float moveSpeed)
    {
        if (!IsRunning())
            return;
        AnimatorMethods.StopMoving();
        var state = CharacterAnimator.GetCurrentState(0);
        // Just after the trigger the animator can still be in its movement state. Without this
        // wait the check below would take that for the end and stop the temper before it had
        // begun.
        if (!_stateChanged)
        {
            if (state.TagHash == _angryTagHash)
                _stateChanged = true;
            return;
        }
        if (state.NameHash == _moveStateHash)
            Stop();
    }

    public override void OnDestroy()
    {
        Events.OnObjectTriggerEnter -= PlayerInTrigger;
        Events.OnAnyTriggerEnter -= SkillInTrigger;
    }

    private void PlayerInTrigger(int pedestrianindex, Collider other, ObstacleTypes obstacletype)
    {
        // While CanRun holds, further contacts are ignored, so a second touch cannot change the
        // version of a temper under way.
        if (obstacletype != ObstacleTypes.Player || pedestrianindex != PedestrianIndex || CanRun())
            return;
        _version = PlayerVersion;
        Start();
    }

    private void SkillInTrigger(int pedestrianindex, Collider other)
    {
        if (pedestrianindex != PedestrianIndex || other.Owner.Layer != _layerHitEffect || CanRun())
            return;
        _version = HitEffectVersion;
        Start();
    }
}
