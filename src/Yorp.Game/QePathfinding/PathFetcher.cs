/*
 * Asks the owner's seeker for paths by two routes that share the last path and the arrival flag.
 * Init sets both end points, switches on the fixed step and searches at once; the step then checks
 * arrival and searches again as the repath mode dictates, with answers coming back through
 * OnTargetPath. ManualCalculatePath queues its receiver and is answered through OnManualPath,
 * whether or not a target is being followed. A successful answer by either route replaces the path
 * whose end arrival is measured against.
 */
using System.Numerics;
using Engine.Navigation;
using Engine.Platform;
using Engine.Scenes;

namespace Yorp.Game.QePathfinding;

/// <summary>Computes paths for one pedestrian through its seeker: renewed towards a moving target, or one at a time.</summary>
/// <remarks>Starts switched off; it needs its per-step work only while it follows a target.</remarks>
public sealed class PathFetcher : Behaviour, IPathFetcher
{
    private readonly RepathMode _repathMode;
    private readonly float _maxRepathPeriod;
    private readonly float _sensitivity;
    private readonly float _endReachedThreshold;
    private readonly bool _logCalculated;
    private readonly Action<PathResult> _onTargetPath;
    private readonly Action<PathResult> _onManualPath;
    private Seeker? _seeker;
    private Transform? _startPoint;
    private Transform? _endPoint;
    private List<Vector3> _lastPath = new();
    /// <summary>
    /// Where the target stood at the last search, which need not be where it stood when
    /// OnPathChanged was last raised.
    /// </summary>
    private Vector3 _lastEndPosition;
    private float _lastRepathTime;
    private bool _onPathCompleted;

    /// <summary>The receivers of the one-off searches still out, oldest first: the path service answers in the order it was asked.</summary>
    private readonly Queue<Action<List<Vector3>?>> _manualReady = new();

    public PathFetcher(float endReachedThreshold = 1f, RepathMode repathMode = RepathMode.Dynamic, float maxRepathPeriod = 2f,
        float sensitivity = 10f, bool logCalculated = false)
    {
        _repathMode = repathMode;
        _maxRepathPeriod = maxRepathPeriod;
        _sensitivity = sensitivity;
        _endReachedThreshold = endReachedThreshold;
        _logCalculated = logCalculated;
        _onTargetPath = OnTargetPath;
        _onManualPath = OnManualPath;
        Enabled = false;
    }

    public event Action? OnPathChanged;

    public event Action<List<Vector3>>? OnPathCalculated;

    public event Action? OnPathCompleted;

    /// <summary>
    /// Kept once found; while none is found, the lookup is repeated at the next use.
    /// </summary>
    private Seeker? Seeker => _seeker ??= Owner.Get<Seeker>();

    private float Now => (float)(Owner.World?.Clock.Time ?? 0);

    public void Init(Transform target, Transform? start)
    {
        _startPoint = start ?? Transform;
        _endPoint = target;
        Enabled = true;
        // An empty list keeps CheckArrival quiet until a new path comes, so the end of a former
        // path is not reported as reached.
        _lastPath = new List<Vector3>();
        OnPathChanged?.Invoke();
        Search();
    }

    public void Deinit()
    {
        _lastRepathTime = 0;
        _lastEndPosition = Vector3.Zero;
        _startPoint = null;
        _endPoint = null;
        Enabled = false;
    }

    public void ManualCalculatePath(Vector3 target, Action<List<Vector3>?> onPathReady, Vector3? start = null)
    {
        // Queued before the search because the branch without a seeker answers at once, and
        // OnManualPath must find this receiver waiting.
        _manualReady.Enqueue(onPathReady);
        var from = start ?? Transform.Position;
        if (Seeker is { } seeker)
            seeker.StartPath(from, target, _onManualPath);
        else
            OnManualPath(PathResult.Failed("No seeker on " + Owner.Name));
    }

    protected override void OnFixedUpdate()
    {
        CheckArrival();
        var now = Now;
        switch (_repathMode)
        {
            case RepathMode.Dynamic when now - _lastRepathTime > _maxRepathPeriod:
                // Compared before Search overwrites the old position. With the defaults, a target
                // 12 units from there raises the event and one 4 units away does not, yet the path
                // is searched anew for both.
                if (_endPoint is { } target && Vector3.Distance(target.Position, _lastEndPosition) >= _sensitivity)
                    OnPathChanged?.Invoke();
                Search();
                break;
            case RepathMode.EveryNSeconds when now - _lastRepathTime >= _maxRepathPeriod:
                Search();
                break;
        }
    }

    private void Search()
    {
        if (_endPoint is not { } target || _startPoint is not { } start)
            return;
        _lastEndPosition = target.Position;
        // Stamped when asking, not when answered, so a failed search also waits out the period
        // before the step tries again.
        _lastRepathTime = Now;
        if (Seeker is { } seeker)
            seeker.StartPath(start.Position, target.Position, _onTargetPath);
        else
            OnTargetPath(PathResult.Failed("No seeker on " + Owner.Name));
    }

    private void OnTargetPath(PathResult result)
    {
        if (!result.Succeeded || result.Points is not { } points)
        {
            if (_logCalculated)
                Log.Error("Pathfinding failed: " + result.Error);
            // The former path and its arrival flag stay in force, and subscribers are not told.
            return;
        }
        _lastPath = Copy(points);
        OnPathCalculated?.Invoke(_lastPath);
        _onPathCompleted = false;
        // A path that already ends within reach completes here, without waiting for the next step.
        CheckArrival();
        if (_logCalculated)
            Log.Info(string.Format(System.Globalization.CultureInfo.CurrentCulture, "Path calculated with {0} points", _lastPath.Count));
    }

    private void OnManualPath(PathResult result)
    {
        // Taken off before the outcome is looked at: a failure uses up its receiver too, which
        // keeps later answers matched to theirs.
        _manualReady.TryDequeue(out var ready);
        if (!result.Succeeded || result.Points is not { } points)
        {
            if (_logCalculated)
                Log.Error("Pathfinding failed in GetManualPath: " + result.Error);
            ready?.Invoke(null);
            return;
        }
        _lastPath = Copy(points);
        ready?.Invoke(_lastPath);
        _onPathCompleted = false;
    }

    private void CheckArrival()
    {
        if (_onPathCompleted || _lastPath.Count == 0)
            return;
        if (Vector3.Distance(Transform.Position, _lastPath[^1]) < _endReachedThreshold)
        {
            // Set before the event, so a handler that leads back here does not raise it twice for
            // the same path.
            _onPathCompleted = true;
            OnPathCompleted?.Invoke();
        }
    }

    private static List<Vector3> Copy(IReadOnlyList<Vector3> points)
    {
        var list = new List<Vector3>(points.Count);
        for (var i = 0; i < points.Count; i++)
            list.Add(points[i]);
        return list;
    }
}
