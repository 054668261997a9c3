using System.Numerics;
using Engine.Animation;
using Engine.Scenes;
using Quarn.PedestrianSystem;
using Yorp.Game.QePathfinding;
using Yorp.Game.Services.PlayerSpawner;
using Yorp.Game.Services.Wanted;

namespace Yorp.Game.PedestrianBehavior;

/// <summary>Chases the player along the paths of the pedestrian's path fetcher while the wanted level is at its top stage.</summary>
public sealed class PursueBehavior : PedestrianBehaviour
{
    /// <summary>The chase runs, whatever the pedestrian's own pace.</summary>
    private const float ChaseSpeed = 1f;

    /// <summary>The animator flag that lays the raised fist of a chase over the run.</summary>
    private const string ChaseFlag = "Chase";

    private IPlayerSpawnerService? _playerSpawner;
    private IPathFetcher? _pathFetcher;
    private new IWantedService? _wantedService;
    private Transform? _target;
    private bool _onPathChanged;
    private bool _allowEnter;
    private readonly Action<List<Vector3>> _pathCalculated;
    private readonly Action _pathChanged;
    private readonly Action<int, PursuitStages> _onPursuit;

    public PursueBehavior()
    {
        _pathCalculated = PathCalculated;
        _pathChanged = PathChanged;
        _onPursuit = OnPursuit;
        Events.OnDestinationReached += TryNextAnyBeh;
    }

    public override void Initialize(Animator characterAnimator, int pedestrianIndex, int priority, Pedestrian pedestrian)
    {
        base.Initialize(characterAnimator, pedestrianIndex, priority, pedestrian);
        _pathFetcher = pedestrian.GetPathFetcher();
        _wantedService = FindWantedService();
        if (_pathFetcher is not null)
        {
            _pathFetcher.OnPathCalculated += _pathCalculated;
            _pathFetcher.OnPathChanged += _pathChanged;
        }
        if (_wantedService is not null)
            _wantedService.OnPursuit += _onPursuit;
        _playerSpawner = GetService<IPlayerSpawnerService>();
    }

    public override void OnBecomeActive()
    {
        if (!_allowEnter)
        {
            Stop();
            return;
        }
        base.OnBecomeActive();
        if (GetTarget() is { } target)
        {
            CharacterAnimator.SetBool(ChaseFlag, true);
            _pathFetcher?.Init(target, null);
        }
        else
        {
            Stop();
        }
    }

    public override void OnBecameInactive()
    {
        CharacterAnimator.SetBool(ChaseFlag, false);
        _pathFetcher?.Deinit();
        Stop();
    }

    public override void Execute(float turnAngle, float moveSpeed)
    {
        if (GetTarget() is not { } target)
        {
            Stop();
            return;
        }
        if (API.GetPathLength(PedestrianIndex) > 0)
        {
            AnimatorMethods.FreeWalk(turnAngle, ChaseSpeed);
            return;
        }
        AnimatorMethods.StopMoving();
        AnimatorMethods.LookAtTarget(Pedestrian.Transform.Forward, target.Position - Pedestrian.Transform.Position);
    }

    public override void OnDestroy()
    {
        Events.OnDestinationReached -= TryNextAnyBeh;
        if (_pathFetcher is not null)
        {
            _pathFetcher.OnPathCalculated -= _pathCalculated;
            _pathFetcher.OnPathChanged -= _pathChanged;
        }
        if (_wantedService is not null)
            _wantedService.OnPursuit -= _onPursuit;
    }

    private Transform? GetTarget()
    {
        if (_target is not null && _target.Owner.IsAlive())
            return _target;
        _target = _playerSpawner?.GetPlayer() is { } player && player.IsAlive() ? player.Transform : null;
        return _target;
    }

    private void OnPursuit(int pedestrianIndex, PursuitStages stage)
    {
        if (pedestrianIndex != PedestrianIndex)
            return;
        if (stage == PursuitStages.None)
        {
            _allowEnter = false;
            return;
        }
        if (Pedestrian.CurrentBehaviour is LookingSearchBehavior || CanRun())
            return;
        _allowEnter = true;
        Start();
    }

    private void PathChanged() => _onPathChanged = true;

    private void PathCalculated(List<Vector3> vectorPath)
    {
        if (!_onPathChanged || !IsRunning())
            return;
        PathTaking.Take(PedestrianIndex, vectorPath);
        _onPathChanged = false;
    }

    private void TryNextAnyBeh(int pedestrianIndex)
    {
        if (!IsRunning() || pedestrianIndex != PedestrianIndex)
            return;
        Stop();
        API.StartBehavior<LookingSearchBehavior>(PedestrianIndex);
    }
}
