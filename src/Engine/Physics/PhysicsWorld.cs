using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Platform;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;
using JWorld = Jitter2.World;

namespace Engine.Physics;

/// <summary>The rigid bodies, colliders and queries of one world, stepped every 0.02 s after the behaviours' fixed update.</summary>
/// <remarks>
/// One step: bodies take up what game code did to them, the simulation runs, the transforms are written,
/// then contacts and triggers are compared with the last step and the enter, stay and exit callbacks go out.
/// A trigger overlap counts only when at least one side has a body, so the city's static parts never
/// report to the static zones laid over them.
/// </remarks>
public sealed partial class PhysicsWorld : IBroadPhaseFilter
{
    private static readonly ConditionalWeakTable<World, PhysicsWorld> Worlds = new();

    /// <summary>The world it steps in; null for a still copy, which is only queried.</summary>
    private readonly World? _world;
    private readonly JWorld _jitter = new();
    private readonly List<Rigidbody> _bodies = new();
    private readonly List<ColliderShape> _triggers = new();
    private readonly Dictionary<ulong, ColliderShape> _shapes = new();
    private readonly Dictionary<(ulong, ulong), ContactPair> _contacts = new();
    private readonly OverlapTable _overlaps = new();
    private readonly List<(ulong, ulong)> _gone = new();
    private readonly List<ContactEvent> _events = new();
    private readonly List<OverlapEvent> _overlapEvents = new();
    private readonly List<ColliderShape> _touching = new();
    private (ulong Key1, ulong Key2, int Index)[] _contactOrder = new (ulong, ulong, int)[64];
    private readonly Collision _collision = new();
    private long _step;
    private long _triggersAdded;

    private PhysicsWorld(World? world)
    {
        _world = world;
        _jitter.BroadPhaseFilter = this;
        // The regular solver takes the contacts in an order that changes from process to process (the library's
        // pair set hashes with the runtime's per-process seed), so the same seed and the same keys played a different
        // game on each run once bodies touched. The repeatable order is the one the game needs; the benchmark
        // measures its cost.
        _jitter.SolveMode = Jitter2.SolveMode.Deterministic;
        // A trigger never makes a contact, and its overlaps are found by its own search after the step: keeping its
        // pairs out of the tree's list spares the broad phase a crowd's worth of pairs it would only throw away.
        // Asked of every leaf that a moved leaf's box meets, it tells our own shapes by their sealed type first, cheaper
        // than the library's own test for a shape of any kind, which it falls back on.
        _jitter.DynamicTree.Filter = static (a, b) => a is ColliderShape sa && b is ColliderShape sb
            ? !sa.IsTrigger && !sb.IsTrigger && sa.RigidBody != sb.RigidBody
            : JWorld.DefaultDynamicTreeFilter(a, b);
        InitQueries();
    }

    /// <summary>The physics of a world, made and added to it on first use.</summary>
    public static PhysicsWorld Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return Worlds.GetValue(world, static w =>
        {
            var physics = new PhysicsWorld(w);
            w.Physics = physics;
            return physics;
        });
    }

    public Vector3 Gravity
    {
        get => _jitter.Gravity;
        set => _jitter.Gravity = value;
    }

    /// <summary>Which layers collide; queries take their own masks.</summary>
    public LayerMatrix Layers { get; } = new();

    /// <summary>How many bodies are awake.</summary>
    public int AwakeBodyCount => _jitter.RawData.ActiveRigidBodies.Length;

    /// <summary>How many bodies the simulation holds, the static ones of lone colliders included.</summary>
    public int BodyCount => _jitter.RigidBodies.Count;

    /// <summary>How many colliders are in the simulation.</summary>
    public int ColliderCount => _shapes.Count;

    /// <summary>One physics step of <paramref name="dt"/> seconds: the simulation, then contacts and triggers.</summary>
    internal void Step(float dt)
    {
        _step++;
        for (var i = 0; i < _bodies.Count; i++)
            _bodies[i].BeforeStep(dt);
        // The library's step looks for contacts before it updates its tree, so bodies set down by game code would
        // meet what they moved into a step late; updating it first lets them meet it in this one.
        _jitter.DynamicTree.Update(multiThread: false, dt);
        _jitter.Step(dt, multiThread: false);
        for (var i = 0; i < _bodies.Count; i++)
            _bodies[i].AfterStep();
        TrackContacts();
        TrackOverlaps();
        Dispatch();
    }

    bool IBroadPhaseFilter.Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not ColliderShape a || proxyB is not ColliderShape b)
            return true;
        return !a.IsTrigger && !b.IsTrigger && Layers.Collide(a.Layer, b.Layer);
    }

    internal void Add(Rigidbody rb)
    {
        if (rb.Body is not null)
            return;
        var body = _jitter.CreateRigidBody();
        rb.Attach(this, body);
        rb.UpdateMass();
        _bodies.Add(rb);
        // Colliders already in the world as static ones now move with the body.
        foreach (var c in rb.Owner.GetAllInChildren<Collider>(includeInactive: true))
            if (c.Shape is not null && c.Owner.GetInParent<Rigidbody>() == rb)
            {
                Remove(c);
                c.Sync();
            }
    }

    internal void Remove(Rigidbody rb)
    {
        if (rb.Body is not { } body)
            return;
        var attached = new List<Collider>();
        foreach (var shape in _shapes.Values)
            if (shape.Body == rb)
                attached.Add(shape.Collider);
        foreach (var c in attached)
            Remove(c);
        _bodies.Remove(rb);
        rb.Detach();
        _jitter.Remove(body);
        // What stays live on the object stays in the world, now static.
        foreach (var c in attached)
            c.Sync();
    }

    internal void Add(Collider collider)
    {
        if (collider.Shape is not null)
            return;
        var inner = collider.CreateShape(collider.WorldScale);
        if (inner is null)
            return;
        var rb = collider.Owner.GetInParent<Rigidbody>();
        if (rb is { Body: null })
            rb = null;
        var t = collider.Transform;
        var rotation = t.Rotation * (collider is CapsuleCollider capsule ? capsule.AxisRotation : Quaternion.Identity);
        var centre = t.TransformPoint(collider.Center);
        JBody body;
        ColliderShape shape;
        if (rb is not null)
        {
            body = rb.Body!;
            var inverse = Quaternion.Conjugate(rb.Rotation);
            shape = new ColliderShape(collider, rb, inner, Vector3.Transform(centre - rb.Position, inverse), inverse * rotation);
        }
        else
        {
            body = _jitter.CreateRigidBody();
            body.Position = centre;
            body.Orientation = rotation;
            body.MotionType = MotionType.Static;
            shape = new ColliderShape(collider, null, inner, Vector3.Zero, Quaternion.Identity);
        }
        collider.Shape = shape;
        collider.Physics = this;
        body.AddShape(shape, rb is null ? MassInertiaUpdateMode.Preserve : MassInertiaUpdateMode.Update);
        _shapes.Add(shape.ShapeId, shape);
        if (rb is not null)
        {
            rb.ShapeCount++;
            rb.UpdateMass();
        }
        if (shape.IsTrigger)
        {
            // Counted in the order the game adds them, so that the steps a trigger sits out are the same each play:
            // shape ids are handed out across worlds and threads. One on a layer that meets nothing never searches,
            // and is not counted, so that adding such triggers leaves the others' turns as they were.
            if (Layers.MaskOf(shape.Layer) != 0)
                shape.SearchTurn = _triggersAdded++;
            _triggers.Add(shape);
        }
    }

    /// <summary>Takes a collider out, ending its overlaps and contacts first, so their exits come before it goes.</summary>
    internal void Remove(Collider collider)
    {
        if (collider.Shape is not { } shape)
            return;
        EndOverlaps(collider);
        EndContacts(collider);
        if (collider.Shape != shape)
            return; // an exit callback already took it out
        collider.Shape = null;
        collider.Physics = null;
        _shapes.Remove(shape.ShapeId);
        if (shape.IsTrigger)
            _triggers.Remove(shape);
        var body = shape.RigidBody;
        if (shape.Body is { } rb)
        {
            body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            rb.ShapeCount--;
            rb.UpdateMass();
        }
        else
        {
            _jitter.Remove(body);
        }
    }

    /// <summary>Ends every contact with the collider at once, and tells both sides.</summary>
    private void EndContacts(Collider collider)
    {
        var start = _events.Count;
        EndContacts(collider, seenBy: 0);
        if (_events.Count > start)
            Dispatch(_events, start);
    }

    /// <summary>Ends the contacts with <paramref name="collider"/>, or with none given, those not seen since step
    /// <paramref name="seenBy"/>, and queues their exits.</summary>
    private void EndContacts(Collider? collider, long seenBy)
    {
        foreach (var (key, pair) in _contacts)
            if (collider is null ? pair.Seen < seenBy : pair.Involves(collider))
            {
                _gone.Add(key);
                var ended = pair;
                ended.Count = 0;
                _events.Add(new ContactEvent(PairChange.Exit, ended));
            }
        foreach (var key in _gone)
            _contacts.Remove(key);
        _gone.Clear();
    }

    /// <summary>Ends every overlap with the collider at once, and tells both sides.</summary>
    private void EndOverlaps(Collider collider)
    {
        var start = _overlapEvents.Count;
        _overlaps.EndWith(collider, _overlapEvents);
        if (_overlapEvents.Count > start)
            Dispatch(_overlapEvents, start);
    }

    /// <summary>This step's contacts against the last step's: new ones enter, lasting ones stay, missing ones exit.</summary>
    /// <remarks>The library keeps its contacts in the order its pair set, hashed with the runtime's per-process seed,
    /// met them; they are gone through in the order of their shapes' ids instead, so that the callbacks, and the
    /// pairs' exits after them, come in the same order on every run.</remarks>
    private void TrackContacts()
    {
        var seen = 0;
        var contacts = _jitter.RawData.Contacts;
        var count = 0;
        for (var i = 0; i < contacts.Length; i++)
        {
            ref var data = ref contacts[i];
            if ((data.UsageMask & ContactData.MaskContactAll) == 0)
                continue;
            if (count == _contactOrder.Length)
                Array.Resize(ref _contactOrder, count * 2);
            _contactOrder[count++] = (data.Key.Key1, data.Key.Key2, i);
        }
        _contactOrder.AsSpan(0, count).Sort();
        for (var k = 0; k < count; k++)
        {
            ref var data = ref contacts[_contactOrder[k].Index];
            if (!_shapes.TryGetValue(data.Key.Key1, out var a) || !_shapes.TryGetValue(data.Key.Key2, out var b))
                continue;
            ref var pair = ref CollectionsMarshal.GetValueRefOrAddDefault(_contacts, (data.Key.Key1, data.Key.Key2), out var existed);
            if (pair.Seen != _step)
                seen++;
            pair.A = a;
            pair.B = b;
            pair.Seen = _step;
            pair.RelativeVelocity = VelocityOf(a) - VelocityOf(b);
            pair.Count = 0;
            var origin = (Vector3)data.Body1.Data.Position;
            // Jitter's normal points from the first body toward the second; ours from B toward A.
            var flip = Unsafe.AreSame(ref data.Body1.Data, ref a.RigidBody.Data) ? -1f : 1f;
            AddPoint(ref pair, data.UsageMask, ContactData.MaskContact0, origin, data.Contact0.RelativePosition1, data.Contact0.Normal, flip);
            AddPoint(ref pair, data.UsageMask, ContactData.MaskContact1, origin, data.Contact1.RelativePosition1, data.Contact1.Normal, flip);
            AddPoint(ref pair, data.UsageMask, ContactData.MaskContact2, origin, data.Contact2.RelativePosition1, data.Contact2.Normal, flip);
            AddPoint(ref pair, data.UsageMask, ContactData.MaskContact3, origin, data.Contact3.RelativePosition1, data.Contact3.Normal, flip);
            // A lasting contact that neither side's handlers hear goes unqueued: most leave the empty default.
            if (!existed || a.Collider.CollisionStayHeard || b.Collider.CollisionStayHeard)
                _events.Add(new ContactEvent(existed ? PairChange.Stay : PairChange.Enter, pair));
        }
        // Every pair still in the table was seen this step, the usual case, and none has ended.
        if (seen < _contacts.Count)
            EndContacts(null, seenBy: _step);
    }

    private static void AddPoint(ref ContactPair pair, uint mask, uint bit, Vector3 origin, Vector3 relative, Vector3 normal, float flip)
    {
        if ((mask & bit) != 0)
            pair.Add(new ContactPoint(origin + relative, normal * flip));
    }

    private static Vector3 VelocityOf(ColliderShape shape) => shape.Body?.PreStepVelocity ?? Vector3.Zero;

    /// <summary>Each trigger asks the tree what its box touches and keeps what truly overlaps it.</summary>
    private void TrackOverlaps()
    {
        for (var t = 0; t < _triggers.Count; t++)
        {
            var trigger = _triggers[t];
            // A trigger on a layer that meets no other can report nothing; a city may hold hundreds that only screen a view.
            if (Layers.MaskOf(trigger.Layer) == 0)
                continue;
            var every = trigger.Collider.SearchEvery;
            if (every > 1 && (trigger.SearchTurn + _step) % every != 0)
            {
                _overlaps.Keep(trigger, _step, _overlapEvents);
                continue;
            }
            var search = new TriggerSearch(this, trigger);
            _jitter.DynamicTree.Query(ref search, trigger.WorldBoundingBox);
            Touching(trigger);
        }
        _overlaps.EndUnseen(_step, _overlapEvents);
    }

    /// <summary>What the tree finds in <paramref name="box"/>, in the order the shapes were made.</summary>
    /// <remarks>
    /// The tree lists what it finds in the order of its branches. Those are rebuilt in the order the library keeps
    /// its shapes in, which changes as bodies wake and fall asleep in an order that follows its pair set, and that
    /// set hashes the shapes' ids with the runtime's per-process seed. Taken in the tree's order, a person whose
    /// sensor met two others in the same step gave way to one of them in one run and to the other in the next, and
    /// a crowd of hundreds went two ways within a minute of play. The ids themselves differ from run to run (other
    /// worlds and worker threads draw from the same counter), but this world makes all its shapes on the main
    /// thread, in an order the game repeats, and their ids keep that order.
    /// </remarks>
    private void Query(List<IDynamicTreeProxy> found, in JBoundingBox box)
    {
        _jitter.DynamicTree.Query(found, box);
        InCreationOrder(found);
    }

    private void Query(List<IDynamicTreeProxy> found, in JVector origin, in JVector direction)
    {
        _jitter.DynamicTree.Query(found, origin, direction);
        InCreationOrder(found);
    }

    private static void InCreationOrder(List<IDynamicTreeProxy> found)
    {
        if (found.Count > 1)
            CollectionsMarshal.AsSpan(found).Sort(ByCreation);
    }

    private static readonly Comparison<IDynamicTreeProxy> ByCreation = static (a, b) => IdOf(a).CompareTo(IdOf(b));

    private static ulong IdOf(IDynamicTreeProxy proxy) => proxy is Shape shape ? shape.ShapeId : 0;

    /// <summary>One trigger's search, taking each leaf the tree finds straight to the tests.</summary>
    /// <remarks>What the trigger's side of each test needs is read once, rather than for each of a crowd's candidates.
    /// What passes is only gathered: the tree finds it in an order that differs from run to run (see <see cref="Query(List{IDynamicTreeProxy}, in JBoundingBox)"/>).</remarks>
    private readonly struct TriggerSearch(PhysicsWorld world, ColliderShape trigger) : ISink<IDynamicTreeProxy>
    {
        private readonly JBody _body = trigger.RigidBody;
        private readonly ulong _id = trigger.ShapeId;
        private readonly bool _moves = trigger.Body is not null;
        private readonly int _layers = world.Layers.MaskOf(trigger.Layer);

        public void Add(in IDynamicTreeProxy proxy)
        {
            if (proxy is not ColliderShape other || other == trigger || other.RigidBody == _body)
                return;
            // Two triggers meet once, from the one with the lower id.
            if (other.IsTrigger && other.ShapeId < _id)
                return;
            if (!_moves && other.Body is null)
                return;
            if ((_layers & (1 << other.Layer)) == 0 || !Overlaps(trigger, other))
                return;
            world._touching.Add(other);
        }
    }

    /// <summary>Records what one trigger's search gathered, in the order the shapes were made, so that its enters,
    /// and the exits that later follow the order of its pairs, come in the same order on every run.</summary>
    private void Touching(ColliderShape trigger)
    {
        if (_touching.Count > 1)
            CollectionsMarshal.AsSpan(_touching).Sort(ByShapeId);
        foreach (var other in _touching)
        {
            ref var pair = ref _overlaps.Find(trigger, other, out var existed);
            pair.Seen = _step;
            _overlapEvents.Add(new OverlapEvent(existed ? PairChange.Stay : PairChange.Enter, trigger, other));
        }
        _touching.Clear();
    }

    private static readonly Comparison<ColliderShape> ByShapeId = static (a, b) => a.ShapeId.CompareTo(b.ShapeId);

    private static bool Overlaps(ColliderShape a, ColliderShape b)
    {
        if (RoundOverlap.TryTest(a, b, out var round))
            return round;
        ref var da = ref a.RigidBody.Data;
        ref var db = ref b.RigidBody.Data;
        return NarrowPhase.Overlap(a, b, da.Orientation, db.Orientation, da.Position, db.Position);
    }

    /// <summary>The step's contact changes go out first, then its overlap changes.</summary>
    private void Dispatch()
    {
        Dispatch(_events, 0);
        Dispatch(_overlapEvents, 0);
    }

    /// <summary>Tells both sides of each pair, in the order queued, of the changes from <paramref name="start"/> on.</summary>
    private void Dispatch<TEvent>(List<TEvent> events, int start)
        where TEvent : struct, IPairEvent
    {
        // Callbacks may add events of their own (a collider switched off ends its pairs); those go out too, in turn.
        for (var i = start; i < events.Count; i++)
        {
            var e = events[i];
            // A pair whose collider left since the event was queued has already said its exit.
            if (e.What != PairChange.Exit && (e.A.Collider.Shape != e.A || e.B.Collider.Shape != e.B))
                continue;
            e.Tell(firstSide: true, _collision);
            e.Tell(firstSide: false, _collision);
        }
        events.RemoveRange(start, events.Count - start);
    }
}
