using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;

namespace Quarn.PedestrianSystem;

/// <summary>The running simulation: it fills the streets round the reference, chooses each person's behaviour and walks them along their paths.</summary>
/// <remarks>
/// All people are made at the start and kept; taking one out of the streets only switches it off, so the crowd
/// costs no allocation while it lives. The frame reads top to bottom: density, then for each person in use its
/// path, its behaviour and its step, then the nudges that keep people from standing in one another.
/// </remarks>
internal sealed class PedestrianSimulation : Behaviour
{
    /// <summary>Defaults for the options' negative values.</summary>
    private const float DefaultMinDistanceToAdd = 30f;
    private const float DefaultDistanceToRemove = 70f;

    /// <summary>People are added this much inside the distance at which they are removed, so they do not blink in and out.</summary>
    private const float AddMargin = 10f;

    /// <summary>Seconds between two density passes, and how many people one pass may add.</summary>
    private const float DensityPeriod = 0.2f;
    private const int AddsPerPass = 4;

    /// <summary>Random waypoints tried for one addition.</summary>
    private const int SpawnTries = 24;

    /// <summary>Seconds a knocked-down person lies before it may be taken away, once nobody sees it.</summary>
    private const float DownSeconds = 8f;

    /// <summary>How near a waypoint counts as reached, and a free point of a computed path.</summary>
    private const float ArriveRadius = 0.45f;
    private const float FreeArriveRadius = 0.8f;

    /// <summary>Share of the remaining turn made in a second, and the fastest turn in degrees a second.</summary>
    private const float TurnGain = 6f;
    private const float MaxTurnRate = 360f;

    /// <summary>A person turning more than this slows down, so it does not circle its target.</summary>
    private const float SlowTurnAngle = 50f;
    private const float SlowestShare = 0.25f;

    /// <summary>Links of the way planned away from a danger: a frightened run of a few seconds covers about this many.</summary>
    private const int FleeLinks = 5;

    /// <summary>How fast a person rises or sinks to the height of its target, in metres a second: a kerb takes a step.</summary>
    private const float ClimbRate = 1.2f;

    private readonly List<Pedestrian> _pedestrians = new();
    private readonly Random _random;
    private Transform _reference = null!;
    private PedestrianSystemOptions _options = null!;
    private WaypointManager? _manager;
    private float _minAdd;
    private float _remove;
    private float _maxAdd;
    private int _pathLength;
    private float _densityClock;
    private CrowdSpacing? _spacing;

    public PedestrianSimulation(int seed) => _random = new Random(seed);

    public List<Pedestrian> Pedestrians => _pedestrians;

    public WaypointManager? Manager => _manager;

    public int InUse { get; private set; }

    public void Begin(Transform reference, int max, PedestrianPool pool, PedestrianSystemOptions options, WaypointManager? manager)
    {
        _reference = reference;
        _options = options;
        _manager = manager;
        _remove = options.DistanceToRemove > 0 ? options.DistanceToRemove : DefaultDistanceToRemove;
        _minAdd = options.MinDistanceToAdd >= 0 ? options.MinDistanceToAdd : DefaultMinDistanceToAdd;
        _maxAdd = Math.Max(_remove - AddMargin, _minAdd + 1f);
        _pathLength = Math.Max(options.DefaultPathLength, 2);
        manager?.Disable(options.DisableWaypointsArea);

        var world = Owner.World!;
        PhysicsWorld.Of(world).Layers.SetCollide(PedestrianLayers.Sensor, PedestrianLayers.Sensor, false);
        _spacing = new CrowdSpacing(max);
        for (var i = 0; i < max; i++)
        {
            var copy = world.Instantiate(pool.Templates[i % pool.Templates.Count], Transform);
            var pedestrian = copy.Get<Pedestrian>() ?? throw new InvalidOperationException("A pool template lacks its Pedestrian");
            pedestrian.PedestrianIndex = i;
            copy.SetActive(false);
            _pedestrians.Add(pedestrian);
            pedestrian.SetBehaviours(options._pedestrianBehaviours?.GetBehaviours());
        }

        // The level starts under its curtain, so the first people may stand anywhere within reach.
        var initial = options.InitialDensity >= 0 ? Math.Min(options.InitialDensity, max) : max;
        for (var i = 0; i < initial; i++)
            if (PickSpawn(0f, false) is var at and >= 1)
                Activate(_pedestrians[i], at);
    }

    protected override void OnUpdate()
    {
        var dt = Owner.World!.Clock.DeltaTime;
        if (dt <= 0f)
            return;
        _densityClock += dt;
        if (_densityClock >= DensityPeriod)
        {
            _densityClock = 0f;
            Density();
        }
        for (var i = 0; i < _pedestrians.Count; i++)
        {
            var pedestrian = _pedestrians[i];
            if (!pedestrian.IsInUse)
                continue;
            var turn = FollowPath(pedestrian);
            pedestrian.Select();
            pedestrian.ExecuteCurrent(turn);
            Step(pedestrian, dt);
        }
        _spacing?.Apply(_pedestrians, dt);
    }

    protected override void OnDestroy()
    {
        for (var i = 0; i < _pedestrians.Count; i++)
            if (_pedestrians[i].IsAlive())
                _pedestrians[i].DestroyBehaviours();
        API.Detach(this);
        Events.Clear();
    }

    /// <summary>Takes away people too far off, or lying down unseen, and adds people out of sight to make up the number.</summary>
    private void Density()
    {
        var centre = _reference.Owner.IsAlive() ? _reference.Position : Vector3.Zero;
        var camera = Camera.MainOf(Owner.World);
        for (var i = 0; i < _pedestrians.Count; i++)
        {
            var p = _pedestrians[i];
            if (!p.IsInUse)
                continue;
            var position = p.Transform.Position;
            var far = Steering.FlatDistance(position, centre) > _remove;
            var gone = p.IsDown && p.DownTime > DownSeconds && !Seen(camera, position);
            if (far || gone)
                Deactivate(p);
        }

        var added = 0;
        for (var i = 0; i < _pedestrians.Count && added < AddsPerPass; i++)
        {
            var p = _pedestrians[i];
            if (p.IsInUse)
                continue;
            var at = PickSpawn(_minAdd, true);
            if (at < 1)
                return;
            Activate(p, at);
            added++;
        }
    }

    private int PickSpawn(float minDistance, bool outOfSight)
    {
        if (_manager is not { Count: > 1 } manager)
            return -1;
        var centre = _reference.Owner.IsAlive() ? _reference.Position : Vector3.Zero;
        var camera = outOfSight ? Camera.MainOf(Owner.World) : null;
        for (var t = 0; t < SpawnTries; t++)
        {
            var i = _random.Next(1, manager.Count);
            if (!manager.IsUsable(i) || manager.Role(i) == WaypointRole.Crossing)
                continue;
            var position = manager.Position(i);
            var d = Steering.FlatDistance(position, centre);
            if (d < minDistance || d > _maxAdd)
                continue;
            if (_options.UseWaypointPriority && _random.Next(3) >= manager.Priority(i))
                continue;
            if (camera is not null && Seen(camera, position))
                continue;
            if (_options._spawnWaypointSelector is { } selector && !selector(i, position))
                continue;
            return i;
        }
        return -1;
    }

    private static bool Seen(Camera? camera, Vector3 position)
    {
        if (camera is null)
            return false;
        var v = camera.WorldToViewportPoint(position + Vector3.UnitY);
        return v.Z > 0 && v.X is > -0.1f and < 1.1f && v.Y is > -0.1f and < 1.1f;
    }

    private void Activate(Pedestrian p, int waypoint)
    {
        var manager = _manager!;
        p.ClearPath();
        p.HoldPath = false;
        p.IsDown = false;
        p.DownTime = 0f;
        p.OnCrossing = false;
        p.PreviousWaypoint = waypoint;
        p.Destination = waypoint;
        var position = manager.Position(waypoint);
        var neighbours = manager.Neighbours(waypoint);
        var next = neighbours.Length > 0 ? neighbours[_random.Next(neighbours.Length)] : waypoint;
        p.Transform.Position = position;
        p.Transform.Rotation = Steering.Heading(Steering.YawOf(manager.Position(next) - position));
        p.Way.Add(next);
        Extend(p);
        p.IsInUse = true;
        p.Owner.SetActive(true);
        p.Rig.StandUp(p.Animator);
        p.Select();
        InUse++;
    }

    internal void Deactivate(Pedestrian p)
    {
        p.ResetBehaviours();
        p.GetPathFetcher()?.Deinit();
        p.ClearPath();
        p.IsInUse = false;
        p.IsDown = false;
        p.Owner.SetActive(false);
        InUse--;
    }

    /// <summary>Sends the person along the link of its nearest waypoint that leads most directly away from <paramref name="danger"/>.</summary>
    /// <remarks>A held path belongs to a behaviour, and a person lying down goes nowhere; both keep their way.</remarks>
    internal void TurnAway(Pedestrian p, Vector3 danger)
    {
        if (_manager is not { } manager || p.IsDown || p.HoldPath)
            return;
        var position = p.Transform.Position;
        var from = manager.Nearest(position);
        if (from < 1)
            return;
        var away = (position - danger) with { Y = 0 };
        away = away.LengthSquared() > 1e-4f ? Vector3.Normalize(away) : p.Transform.Forward;
        var best = -1;
        var bestDot = float.NegativeInfinity;
        var neighbours = manager.Neighbours(from);
        for (var i = 0; i < neighbours.Length; i++)
        {
            var to = (manager.Position(neighbours[i]) - position) with { Y = 0 };
            if (!manager.IsUsable(neighbours[i]) || to.LengthSquared() < 1e-4f)
                continue;
            var dot = Vector3.Dot(Vector3.Normalize(to), away);
            if (dot > bestDot)
            {
                bestDot = dot;
                best = neighbours[i];
            }
        }
        if (best < 1)
            return;
        p.ClearPath();
        p.PreviousWaypoint = from;
        p.Destination = from;
        p.Way.Add(best);
        // A few links on, each the one that leads farthest from the danger, so the run does not turn back into it.
        var before = from;
        for (var step = 1; step < FleeLinks; step++)
        {
            var last = p.Way[^1];
            var next = -1;
            var farthest = Steering.FlatDistance(manager.Position(last), danger);
            var links = manager.Neighbours(last);
            for (var i = 0; i < links.Length; i++)
            {
                var d = Steering.FlatDistance(manager.Position(links[i]), danger);
                // Not over a road: a frightened person does not wait at the kerb for a gap.
                if (links[i] != before && manager.IsUsable(links[i]) && !manager.IsCrossing(last, i) && d > farthest)
                {
                    farthest = d;
                    next = links[i];
                }
            }
            if (next < 1)
                break;
            before = last;
            p.Way.Add(next);
        }
        Extend(p);
    }

    /// <summary>Keeps the path going, pops reached targets and tells of crossings; gives the turn towards the target.</summary>
    private float FollowPath(Pedestrian p)
    {
        if (p.IsDown)
        {
            p.DownTime += Owner.World!.Clock.DeltaTime;
            return 0f;
        }
        var manager = _manager;
        if (manager is null)
            return 0f;
        if (!p.HoldPath && p.Way.Count < _pathLength)
            Extend(p);
        if (p.Way.Count == 0)
        {
            TellDestination(p);
            return 0f;
        }
        var position = p.Transform.Position;
        var entry = p.Way[0];
        var target = PositionOf(p, entry);
        if (Steering.FlatDistance(position, target) < (entry < 0 ? FreeArriveRadius : ArriveRadius))
        {
            p.Way.RemoveAt(0);
            if (entry >= 1)
                Reached(p, entry);
            if (!p.HoldPath && p.Way.Count < _pathLength)
                Extend(p);
            if (p.Way.Count == 0)
            {
                // Told in the frame it arrives, before a behaviour can hand the path back to the graph.
                TellDestination(p);
                return 0f;
            }
            target = PositionOf(p, p.Way[0]);
        }
        return Steering.SignedYaw(p.Transform.Forward, target - position);
    }

    private static void TellDestination(Pedestrian p)
    {
        if (!p.HoldPath || p.DestinationTold)
            return;
        p.DestinationTold = true;
        Events.DestinationReached(p.PedestrianIndex);
    }

    private void Reached(Pedestrian p, int waypoint)
    {
        var manager = _manager!;
        p.PreviousWaypoint = waypoint;
        p.Destination = waypoint;
        var onRoad = manager.Role(waypoint) == WaypointRole.Crossing;
        if (p.OnCrossing && !onRoad)
        {
            p.OnCrossing = false;
            Events.CrossingEnd(p.PedestrianIndex);
        }
        if (p.Way.Count > 1 && p.Way[0] == waypoint)
            p.Way.RemoveAt(0);
        if (!onRoad && p.Way.Count > 0 && p.Way[0] >= 1 && manager.Crosses(waypoint, p.Way[0]))
        {
            p.OnCrossing = true;
            Events.StreetCrossing(p.PedestrianIndex);
        }
        else if (onRoad)
        {
            p.OnCrossing = true;
        }
    }

    /// <summary>Adds waypoints of the graph to the end of the path, never turning straight back unless the way ends.</summary>
    private void Extend(Pedestrian p)
    {
        var manager = _manager!;
        while (p.Way.Count < _pathLength)
        {
            int last, before;
            if (p.Way.Count == 0)
            {
                if (!manager.IsUsable(p.Destination))
                    p.Destination = manager.Nearest(p.Transform.Position);
                if (p.Destination < 1)
                    return;
                p.Way.Add(p.Destination);
                continue;
            }
            last = p.Way[^1];
            if (last < 1)
                return;
            before = p.Way.Count > 1 ? p.Way[^2] : p.PreviousWaypoint;
            p.Way.Add(NextFrom(manager, last, before));
        }
    }

    private int NextFrom(WaypointManager manager, int from, int before)
    {
        var neighbours = manager.Neighbours(from);
        var total = 0;
        for (var i = 0; i < neighbours.Length; i++)
            total += Weight(manager, neighbours[i], before);
        if (total == 0)
            return before >= 1 && manager.IsUsable(before) ? before : from;
        var pick = _random.Next(total);
        for (var i = 0; i < neighbours.Length; i++)
        {
            pick -= Weight(manager, neighbours[i], before);
            if (pick < 0)
                return neighbours[i];
        }
        return neighbours[^1];
    }

    private int Weight(WaypointManager manager, int to, int before)
    {
        if (to == before || !manager.IsUsable(to))
            return 0;
        return _options.UseWaypointPriority ? 1 + manager.Priority(to) : 1;
    }

    internal Vector3 PositionOf(Pedestrian p, int entry)
    {
        if (entry < 0)
        {
            var slot = -1 - entry;
            return slot < p.FreePoints.Count ? p.FreePoints[slot] : p.Transform.Position;
        }
        return _manager is { } m && entry < m.Count ? m.Position(entry) : Vector3.Zero;
    }

    /// <summary>Turns by the animator's "Angle" and moves forward at the ground speed of its "Speed".</summary>
    private void Step(Pedestrian p, float dt)
    {
        if (p.IsDown)
            return;
        var methods = p.CurrentBehaviour?.AnimatorMethods;
        if (methods is null)
            return;
        var angle = methods.Angle;
        var turn = Math.Clamp(angle * Math.Min(1f, TurnGain * dt), -MaxTurnRate * dt, MaxTurnRate * dt);
        var yaw = Steering.YawOf(p.Transform.Forward) + turn;
        p.Transform.Rotation = Steering.Heading(yaw);
        var metres = p.Rig.MetresPerSecond(methods.Speed) * dt;
        var left = MathF.Abs(angle - turn);
        if (left > SlowTurnAngle)
            metres *= Math.Max(SlowestShare, 1f - (left - SlowTurnAngle) / (180f - SlowTurnAngle));
        var position = p.Transform.Position + p.Transform.Forward * metres;
        if (p.Way.Count > 0)
        {
            var height = PositionOf(p, p.Way[0]).Y;
            position.Y += Math.Clamp(height - position.Y, -ClimbRate * dt, ClimbRate * dt);
        }
        p.Transform.Position = position;
    }
}
