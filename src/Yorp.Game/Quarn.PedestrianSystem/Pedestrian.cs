using System.Numerics;
using Creatures.Effects;
using Engine.Animation;
using Engine.Physics;
using Engine.Platform;
using Engine.Scenes;
using Yorp.Game.QePathfinding;
using PlayerComponent = Yorp.Game.Services.PlayerSpawner.Player;

namespace Quarn.PedestrianSystem;

/// <summary>One person of the simulation: its behaviours, its path, its sensor and the way it walks.</summary>
/// <remarks>
/// The sensor is a trigger on the person's kinematic body; what meets it goes out through <see cref="Events"/> with
/// the person's index. The simulation owns the path and moves the person; behaviours only set speed and turn.
/// </remarks>
public sealed class Pedestrian : Behaviour, ITriggerHandler, ICollisionHandler, IExplosionListener
{
    /// <summary>Room for the longest computed path, so that a chase across the city allocates nothing.</summary>
    private const int PathCapacity = 256;

    private readonly PathFetcher? _pathFetcher;
    private readonly Dictionary<string, PedestrianBehaviour> _possibleBehaviours = new();
    private readonly List<PedestrianBehaviour> _ordered = new();

    /// <summary>The foreign triggers this person stands in, and how many of its colliders stand in each.</summary>
    /// <remarks>A zone often covers the body and the sensor ahead of it together; were each reported, a person
    /// would be told it left while it still stood inside, and an attack would stop and start again.</remarks>
    private readonly List<(Collider Trigger, int Colliders)> _inTriggers = new(4);
    private bool _isInUse;
    private Animator? _animator;

    public Pedestrian(PedestrianRig rig, float walkSpeed, PathFetcher? pathFetcher)
    {
        Rig = rig;
        WalkSpeed = walkSpeed;
        _pathFetcher = pathFetcher;
    }

    public int PedestrianIndex { get; internal set; } = -1;

    public PedestrianBehaviour? CurrentBehaviour { get; private set; }

    /// <summary>Its own walking pace, as a "Speed" value.</summary>
    public float WalkSpeed { get; set; }

    public PedestrianRig Rig { get; }

    public Animator Animator => _animator ??= Owner.Get<Animator>() ?? throw new InvalidOperationException("A pedestrian needs an animator");

    /// <summary>Out in the streets, rather than waiting in the pool.</summary>
    public bool IsInUse
    {
        get => _isInUse;
        internal set
        {
            // In the pool or fresh out of it, it stands in nothing that it was told of.
            _isInUse = value;
            _inTriggers.Clear();
        }
    }

    /// <summary>Knocked down, waiting to be taken back into the pool.</summary>
    public bool IsDown { get; internal set; }

    public IReadOnlyList<PedestrianBehaviour> Behaviours => _ordered;

    /// <summary>Waypoint indexes of the path, in walking order; negative ones are free positions.</summary>
    internal List<int> Way { get; } = new(PathCapacity);

    /// <summary>Free positions by -1 - id.</summary>
    internal List<Vector3> FreePoints { get; } = new(PathCapacity);

    /// <summary>The path is someone's to fill: the simulation neither extends nor renews it.</summary>
    internal bool HoldPath { get; set; }

    /// <summary>Where graph walking picks up when the path is renewed.</summary>
    internal int Destination { get; set; } = -1;

    /// <summary>The last waypoint of the graph it walked to, so that it does not turn straight back.</summary>
    internal int PreviousWaypoint { get; set; } = -1;

    internal bool OnCrossing { get; set; }

    /// <summary>The end of a held path has been told, once.</summary>
    internal bool DestinationTold { get; set; }

    internal float DownTime { get; set; }

    public IPathFetcher? GetPathFetcher() => _pathFetcher.IsAlive() ? _pathFetcher : null;

    /// <summary>Turns about the vertical towards the world point <paramref name="targetDirection"/>, by the share <paramref name="lerp"/> of the way.</summary>
    public void LookAtTarget(Vector3 targetDirection, float lerp)
    {
        lerp = Math.Clamp(lerp, 0f, 1f);
        var to = targetDirection - Transform.Position;
        if (to.X * to.X + to.Z * to.Z < 1e-8f)
            return;
        var wanted = Steering.Heading(Steering.YawOf(to));
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, wanted, lerp);
    }

    /// <summary>Replaces the behaviour set: the old behaviours are discarded, and the first of two of one class wins.</summary>
    public void SetBehaviours(IReadOnlyList<PedestrianBehaviour>? behaviours)
    {
        if (behaviours is null || behaviours.Count == 0)
        {
            Log.Error("Behaviours list has no elements");
            return;
        }
        CurrentBehaviour = null;
        DestroyBehaviours();
        for (var i = 0; i < behaviours.Count; i++)
        {
            var behaviour = behaviours[i];
            if (!_possibleBehaviours.TryAdd(behaviour.Name, behaviour))
                continue;
            _ordered.Add(behaviour);
            behaviour.Initialize(Animator, PedestrianIndex, i, this);
        }
    }

    public PedestrianBehaviour? GetBehaviour(string name) => _possibleBehaviours.GetValueOrDefault(name);

    public T? GetBehaviour<T>() where T : PedestrianBehaviour => GetBehaviour(typeof(T).Name) as T;

    /// <summary>Makes the first behaviour that can run the current one.</summary>
    internal void Select()
    {
        for (var i = 0; i < _ordered.Count; i++)
        {
            var found = _ordered[i];
            if (!found.CanRun())
                continue;
            if (found == CurrentBehaviour && found.IsRunning())
                return;
            if (CurrentBehaviour is { } old)
            {
                old.MarkActive(false);
                old.OnBecameInactive();
            }
            CurrentBehaviour = found;
            if (found.CanRun())
            {
                found.MarkActive(true);
                found.OnBecomeActive();
            }
            Events.BehaviourChanged(PedestrianIndex, found);
            return;
        }
    }

    internal void ExecuteCurrent(float turnAngle) => CurrentBehaviour?.Execute(turnAngle, WalkSpeed);

    /// <summary>Back to the pool: every behaviour stopped, inactive and reset.</summary>
    internal void ResetBehaviours()
    {
        for (var i = 0; i < _ordered.Count; i++)
        {
            var behaviour = _ordered[i];
            behaviour.Stop();
            behaviour.MarkActive(false);
            behaviour.OnBecameInactive();
            behaviour.OnReset();
        }
        CurrentBehaviour = null;
    }

    internal void DestroyBehaviours()
    {
        for (var i = 0; i < _ordered.Count; i++)
            _ordered[i].OnDestroy();
        _ordered.Clear();
        _possibleBehaviours.Clear();
    }

    internal void ClearPath()
    {
        Way.Clear();
        FreePoints.Clear();
        DestinationTold = false;
    }

    void ITriggerHandler.OnTriggerEnter(Collider other)
    {
        if (!IsInUse || IsOwn(other))
            return;
        if (other.IsTrigger)
        {
            if (EnterTrigger(other))
                Events.AnyEnter(PedestrianIndex, other);
        }
        else if (Other(other) is { } pedestrian)
            Events.PedestrianEnter(PedestrianIndex, pedestrian);
        else
            Events.ObjectEnter(PedestrianIndex, other, Classify(other));
    }

    void ITriggerHandler.OnTriggerStay(Collider other)
    {
        // Most of what stays in a sensor in a crowd is other people: asking for them first spares a second look up the hierarchy.
        if (!IsInUse || other.IsTrigger || Other(other) is not null || IsOwn(other))
            return;
        Events.ObjectStay(PedestrianIndex, other, Classify(other));
    }

    void ITriggerHandler.OnTriggerExit(Collider other)
    {
        if (!IsInUse || IsOwn(other))
            return;
        if (other.IsTrigger)
        {
            if (ExitTrigger(other))
                Events.AnyExit(PedestrianIndex, other);
        }
        else if (Other(other) is { } pedestrian)
            Events.PedestrianExit(PedestrianIndex, pedestrian);
        else
            Events.ObjectExit(PedestrianIndex, other, Classify(other));
    }

    void ICollisionHandler.OnCollisionEnter(Collision collision)
    {
        if (IsInUse && collision.OtherRigidbody is { IsKinematic: false })
            Events.Collision(PedestrianIndex, collision.RelativeVelocity.Length());
    }

    void IExplosionListener.OnExplosion(in ExplosionBlast blast)
    {
        if (IsInUse)
            Events.ExplosionHeard(PedestrianIndex, blast.Position);
    }

    protected override void OnDestroy() => DestroyBehaviours();

    /// <summary>Counts one more of its colliders into the trigger; true when it is the first.</summary>
    private bool EnterTrigger(Collider trigger)
    {
        for (var i = 0; i < _inTriggers.Count; i++)
            if (_inTriggers[i].Trigger == trigger)
            {
                _inTriggers[i] = (trigger, _inTriggers[i].Colliders + 1);
                return false;
            }
        _inTriggers.Add((trigger, 1));
        return true;
    }

    /// <summary>Counts one of its colliders out of the trigger; true when none is left in it, or it was never counted in.</summary>
    private bool ExitTrigger(Collider trigger)
    {
        for (var i = 0; i < _inTriggers.Count; i++)
            if (_inTriggers[i].Trigger == trigger)
            {
                if (_inTriggers[i].Colliders > 1)
                {
                    _inTriggers[i] = (trigger, _inTriggers[i].Colliders - 1);
                    return false;
                }
                _inTriggers.RemoveAt(i);
                return true;
            }
        return true;
    }

    /// <summary>A collider of this very person: every person hangs under the one system object, so a shared root
    /// would make the whole crowd its own, and no one would ever meet anyone.</summary>
    private bool IsOwn(Collider other) => other.Owner.GetInParent<Pedestrian>() == this;

    private static Pedestrian? Other(Collider other) => other.Owner.Layer == PedestrianLayers.Pedestrian ? other.Owner.GetInParent<Pedestrian>() : null;

    private static ObstacleTypes Classify(Collider other)
    {
        if (other.Owner.Layer == PedestrianLayers.Player || other.Owner.GetInParent<PlayerComponent>() is not null)
            return ObstacleTypes.Player;
        return other.AttachedRigidbody is { IsKinematic: false } ? ObstacleTypes.DynamicObject : ObstacleTypes.StaticObject;
    }
}
