using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Platform;

namespace Engine.Navigation;

/// <summary>A world's path service: requests are queued and answered on the main thread, a budget of searched cells each frame.</summary>
/// <remarks>
/// One search runs at a time and may span frames; when it ends within the frame's budget the next request
/// starts at once. Answers come through the callbacks in the frame's path stage, after the tweens and before the
/// animators. The search's arrays are reused for every request, so the only allocation per answer is the
/// array of corner points handed to its receiver.
/// The grid may still be baking on other threads when the service is installed. Requests made meanwhile are
/// kept; the first frame that has one to search waits for the bake, so every answer comes in the same frame
/// and with the same points as over a grid that had been there all along, however fast the machine.
/// </remarks>
public sealed class PathSeeker
{
    /// <summary>Cells searched per frame: a cross-city path takes a few frames, and a frame a fraction of a millisecond.</summary>
    public const int DefaultBudget = 4000;

    private static readonly ConditionalWeakTable<World, PathSeeker> Seekers = new();

    private readonly List<Request> _queue = new();
    private readonly List<Vector3> _points = new();
    private GridSearch? _search;
    private Task<NavGrid>? _baking;
    private string? _bakeFailure;
    private Request _current;
    private bool _running;
    private long _lastId;

    public PathSeeker(NavGrid grid, int nodesPerFrame = DefaultBudget)
    {
        _search = new GridSearch(grid);
        NodesPerFrame = nodesPerFrame;
    }

    /// <summary>A service over a grid that is still baking; see the remarks.</summary>
    public PathSeeker(Task<NavGrid> baking, int nodesPerFrame = DefaultBudget)
    {
        ArgumentNullException.ThrowIfNull(baking);
        _baking = baking;
        NodesPerFrame = nodesPerFrame;
    }

    /// <summary>The grid searched; waits for it while it bakes, and is null only when its bake failed.</summary>
    public NavGrid? Grid => GridReady() ? _search!.Grid : null;

    /// <summary>Whether the grid is still being baked; requests are kept meanwhile.</summary>
    public bool Baking => _baking is { IsCompleted: false };

    /// <summary>How many cells the searches may expand in one frame.</summary>
    public int NodesPerFrame { get; set; }

    /// <summary>Requests waiting or in progress.</summary>
    public int Pending => _queue.Count + (_running ? 1 : 0);

    /// <summary>Puts a path service on the world over <paramref name="grid"/>, or moves the world's service onto it (a new level's grid).</summary>
    /// <remarks>Requests already made go on, searched afresh over the new grid.</remarks>
    public static PathSeeker Install(World world, NavGrid grid, int nodesPerFrame = DefaultBudget) =>
        Install(world, Task.FromResult(grid), nodesPerFrame);

    /// <summary>Puts a path service on the world over a grid that is still baking, or moves the world's service onto it.</summary>
    public static PathSeeker Install(World world, Task<NavGrid> baking, int nodesPerFrame = DefaultBudget)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(baking);
        if (Seekers.TryGetValue(world, out var existing))
        {
            existing.Use(baking);
            existing.NodesPerFrame = nodesPerFrame;
            return existing;
        }
        var seeker = new PathSeeker(baking, nodesPerFrame);
        Seekers.Add(world, seeker);
        world.Paths = seeker;
        return seeker;
    }

    /// <summary>The world's path service, or null before one is installed.</summary>
    public static PathSeeker? Of(World world) => Seekers.TryGetValue(world, out var seeker) ? seeker : null;

    /// <summary>Asks for a path; <paramref name="callback"/> is called once, in this frame or a later one, unless the request is cancelled.</summary>
    /// <param name="owner">Whose request it is, so that <see cref="CancelAll"/> can drop all of one agent's requests.</param>
    public PathTicket StartPath(Vector3 from, Vector3 to, Action<PathResult> callback, object? owner = null)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var ticket = new PathTicket(++_lastId);
        _queue.Add(new Request(ticket, from, to, callback, owner));
        return ticket;
    }

    /// <summary>Drops a request; its callback is not called. Returns whether it was still waiting or running.</summary>
    public bool Cancel(PathTicket ticket)
    {
        if (ticket.IsNone)
            return false;
        if (_running && _current.Ticket == ticket)
        {
            StopCurrent();
            return true;
        }
        for (var i = 0; i < _queue.Count; i++)
            if (_queue[i].Ticket == ticket)
            {
                _queue.RemoveAt(i);
                return true;
            }
        return false;
    }

    /// <summary>Drops every request of <paramref name="owner"/>.</summary>
    public void CancelAll(object owner)
    {
        if (_running && _current.Owner == owner)
            StopCurrent();
        _queue.RemoveAll(r => r.Owner == owner);
    }

    /// <summary>Spends one frame's budget: the search in progress first, then as many queued requests as the budget allows.</summary>
    public void RunFrame()
    {
        var budget = NodesPerFrame;
        while (budget > 0)
        {
            if (!_running && _queue.Count == 0)
                return;
            if (!GridReady())
            {
                FailAll();
                return;
            }
            if (!_running && !StartNext())
                return;
            budget -= _search!.Run(budget);
            if (_search.State != SearchState.Searching)
                Answer();
        }
    }

    private void Use(Task<NavGrid> baking)
    {
        if (baking.IsCompletedSuccessfully && baking.Result == _search?.Grid)
            return;
        _baking = baking;
        _bakeFailure = null;
        if (_running)
        {
            // The search in progress was over the old grid; it starts again from the front of the queue.
            _queue.Insert(0, _current);
            StopCurrent();
        }
    }

    /// <summary>Takes the baked grid once it is wanted, waiting for it if need be; false when its bake failed.</summary>
    private bool GridReady()
    {
        if (_baking is { } baking)
        {
            _baking = null;
            try
            {
                _search = new GridSearch(baking.GetAwaiter().GetResult());
            }
            catch (Exception e)
            {
                Log.Exception(e);
                _search = null;
                _bakeFailure = "The walkable grid could not be baked: " + e.Message;
            }
        }
        return _search is not null;
    }

    /// <summary>With no grid to search, every request is answered at once with why.</summary>
    private void FailAll()
    {
        var failed = PathResult.Failed(_bakeFailure ?? "No walkable grid");
        while (_queue.Count > 0)
        {
            var request = _queue[0];
            _queue.RemoveAt(0);
            Call(request, failed);
        }
    }

    private bool StartNext()
    {
        if (_queue.Count == 0)
            return false;
        _current = _queue[0];
        _queue.RemoveAt(0);
        _running = true;
        _search!.Begin(_current.From, _current.To);
        return true;
    }

    private void Answer()
    {
        var request = _current;
        var search = _search!;
        var result = PathResult.Failed(search.Error ?? "The search ended without a path");
        if (search.State == SearchState.Found)
        {
            search.WritePath(_points);
            result = new PathResult(_points.ToArray(), null, search.ReachesTarget);
        }
        StopCurrent();
        Call(request, result);
    }

    private static void Call(Request request, PathResult result)
    {
        try
        {
            request.Callback(result);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    private void StopCurrent()
    {
        _search?.Cancel();
        _current = default;
        _running = false;
    }

    private readonly record struct Request(PathTicket Ticket, Vector3 From, Vector3 To, Action<PathResult> Callback, object? Owner);
}
