/*
 * Makes a pedestrian face the player and strike while the two are in contact through the attack
 * zone. Entering the zone calls Start and leaving it calls Stop; in between, Execute holds the
 * pedestrian still, turns it and feeds the distance to the animator. The animator plays the blow
 * itself, steered by a trigger, that distance and the decision value.
 */
using Engine.Animation;
using Engine.Physics;
using Engine.Scenes;
using Quarn.PedestrianSystem;
using Yorp.Game.Services.PlayerSpawner;

namespace Yorp.Game.PedestrianReaction;

/// <summary>Strikes at the player while it stands in the pedestrian's reach, but only once the wanted level has enough stars.</summary>
public sealed class AttackPlayerBehavior : PedestrianBehaviour
{
    /// <summary>The tag of the player's attack zone.</summary>
    public const string AttackZoneTag = "AttackZone";

    /// <summary>"AttackDecision" when a blow is wanted, and when the player has left the zone.</summary>
    private const int Attacking = 0;
    private const int NotAttacking = -1;

    /// <summary>Share of the turn towards the player made each frame.</summary>
    private const float TurnShare = 0.1f;

    private IPlayerSpawnerService? _playerSpawner;
    private readonly string _attackTrigger = "HasAttack";
    private readonly string _distanceValue = "DistanceToTarget";
    private readonly string _attackDecision = "AttackDecision";
    private readonly int _attackHashName = ParameterHash.Of("Attack_V1");
    private Transform? _target;
    private readonly int _allowedAtWantedLevel;

    public AttackPlayerBehavior(int allowedAtWantedLevel)
    {
        _allowedAtWantedLevel = allowedAtWantedLevel;
        Events.OnAnyTriggerEnter += DetectAttackZone;
        Events.OnAnyTriggerExit += ExitAttackZone;
    }

    public override void Initialize(Animator characterAnimator, int pedestrianIndex, int priority, Pedestrian pedestrian)
    {
        base.Initialize(characterAnimator, pedestrianIndex, priority, pedestrian);
        _playerSpawner = GetService<IPlayerSpawnerService>();
    }

    /// <summary>
    /// The stars are read from the wanted service at each call, and a missing service counts as 0.
    /// With a threshold of 2, one star refuses the attack and two allow it.
    /// </summary>
    public override bool IsAllowedAtWantedLevel(int wantedLevel) => (_wantedService?.GetWantedStar() ?? 0) >= _allowedAtWantedLevel;

    public override void OnBecomeActive()
    {
        base.OnBecomeActive();
        // With no living player there is nobody to strike, so it stops before the animator is told
        // anything.
        if (GetTarget() is null)
        {
            Stop();
            return;
        }
        // Puts the decision back to 0, since the last exit from the zone left it at -1.
        RemoveAniValue();
        CharacterAnimator.SetTrigger(_attackTrigger);
    }

    public override void Execute(float turnAngle, float moveSpeed)
    {
        if (GetTarget() is not { } target)
            return;
        AnimatorMethods.StopMoving();
        // The turn pauses while the blow plays on layer 1, so the pedestrian does not swing round
        // after the player in mid-strike.
        if (AnimatorMethods.GetStateName(1) != _attackHashName)
            Pedestrian.LookAtTarget(target.Position, TurnShare);
        CharacterAnimator.SetFloat(_distanceValue, System.Numerics.Vector3.Distance(Pedestrian.Transform.Position, target.Position));
    }

    public override void OnDestroy()
    {
        Events.OnAnyTriggerEnter -= DetectAttackZone;
        Events.OnAnyTriggerExit -= ExitAttackZone;
    }

    private Transform? GetTarget()
    {
        // The cached transform serves only while its owner lives; after that the spawner is asked
        // again, so a respawned player is picked up and a dead one gives null.
        if (_target is not null && _target.Owner.IsAlive())
            return _target;
        _target = _playerSpawner?.GetPlayer() is { } player && player.IsAlive() ? player.Transform : null;
        return _target;
    }

    private void RemoveAniValue() => CharacterAnimator.SetInteger(_attackDecision, Attacking);

    private void DetectAttackZone(int pedestrianindex, Collider other)
    {
        if (pedestrianindex == PedestrianIndex && other.Owner.HasTag(AttackZoneTag) && !CanRun())
            Start();
    }

    private void ExitAttackZone(int pedestrianindex, Collider other)
    {
        // Only an attack that was started has to be called off; otherwise the decision value stays
        // untouched.
        if (pedestrianindex != PedestrianIndex || !other.Owner.HasTag(AttackZoneTag) || !CanRun())
            return;
        Stop();
        CharacterAnimator.SetInteger(_attackDecision, NotAttacking);
    }
}
