using System.Collections;
using System.Numerics;
using Engine.Physics;
using Engine.Routines;
using Engine.Scenes;
using Yorp.Game.Interactive;
using Yorp.Game.Services.ScenePropsFinder;
using Yorp.Game.Services.TriggerProvider;
using Zarvo.Services.CoroutineRunner;

namespace Yorp.Game.Services.Story.Props;

/// <summary>A roof to clear: the quest completes once enough of its grab items have been let go of and fallen off it.</summary>
/// <remarks>
/// Each release of a listed item starts a drop watch that follows it in steps of 0.02 s: more than a metre below
/// where it started is a drop, counted; coming to rest off the roof for two seconds, or being let go of over it,
/// ends the watch uncounted. One watch runs at a time, and a grab of any listed item ends it. The roof zone, the
/// trigger on this object, tells whether the last grab item it saw went over the edge; one flag serves them all.
/// Nothing remembers which item was counted, so an item lying below counts again at each release.
/// <para>
/// So that breaking or losing units never leaves the roof short, while the quest runs a fresh unit appears on a free
/// spot whenever fewer stand on the roof than drops are still needed, between watches. A watch whose item, or whose level, has gone
/// ends quietly.
/// </para>
/// </remarks>
public sealed class RoofDroper : BaseQuestProps, ITriggerHandler
{
    private const float Step = 0.02f;
    private const float DropHeight = 1f;
    private const float RestTime = 2f;
    private const float RestSpeedSqr = 0.01f;

    /// <summary>How often the roof is counted for spares, and how close a spot may be to anything before it is not free.</summary>
    private const float RestockEvery = 0.5f;
    private const float SpotClearance = 1.2f;

    private readonly List<GrabItem> _grabItems;
    private readonly int _needToComplete;
    private readonly SceneObject? _spare;
    private readonly IReadOnlyList<Pose> _spots;
    private ITriggerProviderService? _triggerProvider;
    private ICoroutineRunnerService? _coroutineRunner;
    private IStoryService? _storyService;
    private IScenePropsFinderService? _sceneProps;
    private bool _isRoofBeyond;
    private Routine? _drop;
    private readonly Dictionary<GrabItem, Action> _dropHandlers = new(ReferenceEqualityComparer.Instance);
    private int _dropCount;
    private bool _subscribed;
    private Routine? _restock;
    private readonly HashSet<GrabItem> _inZone = new(ReferenceEqualityComparer.Instance);
    private readonly Collider[] _near = new Collider[8];

    /// <param name="spare">The template a missing unit is replaced with; none, and nothing is replaced.</param>
    /// <param name="spots">Where replacements may stand; the listed items' own places when left out.</param>
    public RoofDroper(QuestId questId, IEnumerable<GrabItem> grabItems, int needToComplete, SceneObject? spare = null, IReadOnlyList<Pose>? spots = null)
        : base(questId)
    {
        _grabItems = [.. grabItems];
        _needToComplete = needToComplete;
        _spare = spare;
        _spots = spots ?? [.. _grabItems.Select(i => new Pose(i.Transform.Position, i.Transform.Rotation))];
    }

    public readonly record struct Pose(Vector3 Position, Quaternion Rotation);

    /// <summary>Counted drops since the level loaded.</summary>
    public int DropCount => _dropCount;

    /// <summary>Raised the moment a drop counts, with the unit that fell, before the count is weighed against the goal.</summary>
    public event Action<GrabItem>? OnDropCounted;

    /// <summary>The items watched, the spares that have appeared included.</summary>
    public IReadOnlyList<GrabItem> GrabItems => _grabItems;

    protected override void OnStart()
    {
        _triggerProvider = GetService<ITriggerProviderService>();
        _coroutineRunner = GetService<ICoroutineRunnerService>();
        _storyService = GetService<IStoryService>();
        _sceneProps = GetService<IScenePropsFinderService>();
        _sceneProps?.RegisterProps(this);
        Owner.SetActive(false);
    }

    public override void Activate() => Owner.SetActive(true);

    public override void Deactivate() => Owner.SetActive(false);

    protected override void OnEnable()
    {
        foreach (var item in _grabItems)
            Subscribe(item);
        _subscribed = true;
        if (_spare is not null)
            _restock = StartRoutine(Restocking());
    }

    protected override void OnDisable()
    {
        foreach (var item in _grabItems)
            Unsubscribe(item);
        _subscribed = false;
        StopRoutine(_restock);
        _restock = null;
    }

    public void OnTriggerEnter(Collider other) => Zone(other, beyond: false);

    public void OnTriggerExit(Collider other) => Zone(other, beyond: true);

    private void Zone(Collider other, bool beyond)
    {
        GrabItem? item = null;
        if (_triggerProvider?.TryGet(other, ref item) != true || item is null)
            return;
        _isRoofBeyond = beyond;
        if (beyond)
            _inZone.Remove(item);
        else
            _inZone.Add(item);
    }

    private void Subscribe(GrabItem item)
    {
        if (_dropHandlers.ContainsKey(item))
            return;
        Action handler = () => Drop(item);
        _dropHandlers[item] = handler;
        item.OnGrabStart += DropBreak;
        item.OnGrabEnd += handler;
    }

    private void Unsubscribe(GrabItem item)
    {
        item.OnGrabStart -= DropBreak;
        if (_dropHandlers.Remove(item, out var handler))
            item.OnGrabEnd -= handler;
    }

    private void DropBreak()
    {
        _coroutineRunner?.StopCoroutine(_drop);
        _drop = null;
    }

    private void Drop(GrabItem item)
    {
        DropBreak();
        if (_coroutineRunner is not null)
            _drop = _coroutineRunner.StartCoroutine(DropC(item));
    }

    /// <summary>Follows one released item until it has dropped, come to rest beside the roof, or was let go of over it.</summary>
    private IEnumerator DropC(GrabItem item)
    {
        var timer = 0f;
        yield return Wait.Seconds(Step);
        while (true)
        {
            // The watch runs on the persistent host: an item or a roof that went with its level leaves nothing to
            // measure. It is over all the same, so that the roof may be restocked.
            if (item.IsDestroyed || IsDestroyed || item.Rigidbody is not { IsDestroyed: false } body)
            {
                _drop = null;
                yield break;
            }
            if (item.Transform.Position.Y < item.InitialHeight - DropHeight)
            {
                _dropCount++;
                OnDropCounted?.Invoke(item);
                break;
            }
            if (!_isRoofBeyond)
                break;
            if (body.Velocity.LengthSquared() < RestSpeedSqr && body.AngularVelocity.LengthSquared() < RestSpeedSqr)
            {
                timer += Step;
                if (timer >= RestTime)
                    break;
            }
            yield return Wait.Seconds(Step);
        }
        _drop = null;
        if (_dropCount >= _needToComplete)
            _storyService?.TryCompleteQuest(QuestId);
    }

    /// <summary>While the quest runs, keeps as many units on the roof as drops are still needed.</summary>
    private IEnumerator Restocking()
    {
        while (true)
        {
            yield return Wait.Seconds(RestockEvery);
            Restock();
        }
    }

    /// <remarks>
    /// Not while a drop watch runs: the unit it follows is not lost yet, and a spare arriving in the zone would be
    /// the zone's last report and cut that watch short.
    /// </remarks>
    private void Restock()
    {
        if (_spare is null || _drop is not null || Owner.World is not { } world)
            return;
        var missing = _needToComplete - _dropCount - _grabItems.Count(OnRoof);
        foreach (var spot in _spots)
        {
            if (missing <= 0)
                return;
            if (!IsFree(world, spot.Position))
                continue;
            var item = world.Instantiate(_spare, position: spot.Position, rotation: spot.Rotation).Get<GrabItem>();
            if (item is null)
                return;
            _grabItems.Add(item);
            if (_subscribed)
                Subscribe(item);
            missing--;
        }
    }

    /// <summary>Still there to be dropped: in the roof zone, or held, wherever the catch has it.</summary>
    private bool OnRoof(GrabItem item) => !item.IsDestroyed && (item.IsHeld || _inZone.Contains(item));

    /// <summary>Nothing solid, a unit, the player or a wreck, close enough to be in the way of a new one.</summary>
    private bool IsFree(Engine.World world, Vector3 spot)
    {
        var centre = spot + new Vector3(0, SpotClearance / 2 + 0.15f, 0);
        return PhysicsWorld.Of(world).OverlapSphere(centre, SpotClearance / 2, _near) == 0;
    }
}
