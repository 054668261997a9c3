using System.Numerics;
using System.Runtime.CompilerServices;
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
    private bool _awaitingPath;
    private readonly Action<List<Vector3>> _pathCalculated;
    private readonly Action _pathChanged;

    public PursueBehavior()
    {
        _pathCalculated = PathCalculated;
        _pathChanged = PathChanged;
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
            PursuitRouter.Of(_wantedService).Add(this);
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
            _awaitingPath = true;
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
            PursuitRouter.Of(_wantedService).Remove(this);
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

    /// <summary>Hands each notice of the wanted service to the chases of the pedestrian it names alone.</summary>
    /// <remarks>The service tells every pedestrian in range each step; a crowd of listeners that each check the
    /// index would make every notice cost the whole crowd.</remarks>
    private sealed class PursuitRouter
    {
        private static readonly ConditionalWeakTable<IWantedService, PursuitRouter> Routers = new();
        private readonly Dictionary<int, List<PursueBehavior>> _byPedestrian = new();

        private PursuitRouter(IWantedService service) => service.OnPursuit += Route;

        public static PursuitRouter Of(IWantedService service) => Routers.GetValue(service, static s => new PursuitRouter(s));

        public void Add(PursueBehavior chase)
        {
            if (!_byPedestrian.TryGetValue(chase.PedestrianIndex, out var chases))
                _byPedestrian[chase.PedestrianIndex] = chases = new List<PursueBehavior>(1);
            chases.Add(chase);
        }

        public void Remove(PursueBehavior chase)
        {
            foreach (var chases in _byPedestrian.Values)
                if (chases.Remove(chase))
                    return;
        }

        private void Route(int pedestrianIndex, PursuitStages stage)
        {
            if (!_byPedestrian.TryGetValue(pedestrianIndex, out var chases))
                return;
            // By index against the live count, as a listener list would be walked: one may leave while told.
            for (var i = 0; i < chases.Count; i++)
                chases[i].OnPursuit(pedestrianIndex, stage);
        }
    }

    private void PathChanged() => _onPathChanged = true;

    private void PathCalculated(List<Vector3> vectorPath)
    {
        if (!_onPathChanged || !IsRunning())
            return;
        PathTaking.Take(PedestrianIndex, vectorPath);
        _onPathChanged = false;
        _awaitingPath = false;
    }

    /// <summary>At the end of the chase's path the player is not where it was: the chaser looks round for it.</summary>
    /// <remarks>
    /// Until the first path of a chase comes, the path the pedestrian has is an old one, often spent: its end is not
    /// the chase's. Taken for it, a chase restarted next to a stronger behaviour below (a stagger against a wreck)
    /// gave up in its first frame, the stagger took over, the wanted service started the chase again in the next
    /// step, and the path that came meanwhile found no chase running to take it: chase and stagger swapped every frame.
    /// </remarks>
    private void TryNextAnyBeh(int pedestrianIndex)
    {
        if (!IsRunning() || pedestrianIndex != PedestrianIndex || _awaitingPath)
            return;
        Stop();
        API.StartBehavior<LookingSearchBehavior>(PedestrianIndex);
    }
}
