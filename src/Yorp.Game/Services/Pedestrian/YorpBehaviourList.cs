using Quarn.PedestrianSystem;
using Yorp.Game.PedestrianBehavior;
using Yorp.Game.PedestrianReaction;

namespace Yorp.Game.Services.Pedestrian;

/// <summary>The game's behaviours for one pedestrian, first the ones that win: death, the attack, the way back, anger, the chase, and walking last.</summary>
public sealed class YorpBehaviourList : IBehaviourList
{
    /// <summary>Stars from which a pedestrian attacks the player.</summary>
    private const int AttackFromStars = 3;

    /// <summary>The frightened run's pace and seconds until a reaction sets the settings' own.</summary>
    private const float ScaredRunSpeed = 1f;
    private const float ScaredRunTime = 5f;

    private const float RunSpeed = 1f;
    private const float TimedRunSeconds = 3f;

    public List<PedestrianBehaviour> GetBehaviours() =>
    [
        new Dead(),
        new AttackPlayerBehavior(AttackFromStars),
        new BackWayBehavior(),
        new AngryBehavior(),
        new PursueBehavior(),
        new Hit(),
        new LookingSearchBehavior(),
        new StopAtCrossing(),
        new HasCollided(),
        new AvoidStaticObstacles(),
        new AvoidDynamicObstacles(),
        new AvoidOtherPedestrians(),
        new ScaredBehavior(ScaredRunSpeed, ScaredRunTime),
        new TimeRun(RunSpeed, TimedRunSeconds),
        new RunForever(RunSpeed),
        new Crossing(),
        new Walk(),
    ];
}
