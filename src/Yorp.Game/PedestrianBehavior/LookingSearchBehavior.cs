/*
 * Keeps a pedestrian standing while it plays randomly chosen search animations, spaced by a
 * cooldown. PursueBehavior starts it at the end of a chase path and ignores pursuit notices while
 * it is the current behaviour, so a notice does not cut the search short. Once the activity time
 * is over, Execute rolls each frame for a return to the chase.
 */
using Engine.Animation;
using Quarn.PedestrianSystem;

namespace Yorp.Game.PedestrianBehavior;

/// <summary>Looks about where the chase ended, one short search after another, and may take up the chase again.</summary>
public sealed class LookingSearchBehavior : PedestrianBehaviour
{
    /// <summary>Search animations to choose from, and the one-in-so-many chance a frame that the chase resumes.</summary>
    private const int SearchVariations = 10;
    private const int ResumeChance = 5;

    private readonly string _searchTrigger = "LookingSearch";
    private readonly string _searchRand = "Rand";
    private readonly int _searchTag = ParameterHash.Of("LookingSearch");
    private readonly int _layerAnimator = 2;
    private int _rand;
    private readonly float _cooldown = 3f;
    private float _nextAvailableTime;
    private float _time;
    private readonly float _activityTime = 5f;
    private Random _random = new(0);

    private float Now => (float)(Pedestrian.Owner.World?.Clock.Time ?? 0);

    public override void Initialize(Animator characterAnimator, int pedestrianIndex, int priority, Pedestrian pedestrian)
    {
        base.Initialize(characterAnimator, pedestrianIndex, priority, pedestrian);
        // Seeded by index, so a given pedestrian repeats the same sequence of rolls in each run.
        _random = new Random(pedestrianIndex);
    }

    public override void OnBecomeActive()
    {
        base.OnBecomeActive();
        AnimatorMethods.StopMoving();
        _time = Now;
        API.FullRemovePath(PedestrianIndex);
    }

    public override void Execute(float turnAngle, float moveSpeed)
    {
        if (!IsRunning())
            return;
        AnimatorMethods.StopMoving();
        var now = Now;
        // The tag check waits for a playing search to end; the cooldown also covers the frames
        // before the animator has entered the tagged state, which would otherwise set the trigger
        // again.
        if (CharacterAnimator.GetCurrentState(_layerAnimator).TagHash != _searchTag && now >= _nextAvailableTime)
        {
            _rand = _random.Next(SearchVariations);
            CharacterAnimator.SetTrigger(_searchTrigger);
            CharacterAnimator.SetInteger(_searchRand, _rand);
            _nextAvailableTime = now + _cooldown;
        }
        if (now - _time > _activityTime)
            OutTransition();
    }

    public override void OnBecameInactive()
    {
        CharacterAnimator.SetInteger(_searchRand, 0);
        Stop();
    }

    public override void OnDestroy()
    {
    }

    private void OutTransition()
    {
        // Next(5) gives 0 to 4, so one value in five resumes the chase, on average after five
        // frames. PursueBehavior still stops itself on activation if no pursuit notice has allowed
        // it in.
        if (_random.Next(ResumeChance) == 1)
            API.StartBehavior<PursueBehavior>(PedestrianIndex);
    }
}
