using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>A collider's shape as the physics world holds it: placed relative to its body, and knowing its collider.</summary>
internal sealed class ColliderShape : TransformedShape, IDynamicTreeProxy
{
    public ColliderShape(Collider collider, Rigidbody? body, RigidBodyShape shape, Vector3 offset, Quaternion rotation)
        : base(shape, offset, JMatrix.CreateFromQuaternion(rotation))
    {
        Collider = collider;
        Body = body;
        _layer = -1;
        IsTrigger = collider.IsTrigger;
        (Round, Radius, HalfLength) = shape switch
        {
            SphereShape sphere => (RoundKind.Sphere, sphere.Radius, 0f),
            CapsuleShape capsule => (RoundKind.Capsule, capsule.Radius, capsule.Length / 2),
            _ => (RoundKind.None, 0f, 0f),
        };
    }

    /// <summary>A still twin of a static shape, for a copy of the world that other threads query: its layer is
    /// taken now, and it is never a trigger, so nothing the game later does to the collider reaches the copy.</summary>
    public ColliderShape(ColliderShape original)
        : base(original.OriginalShape, original.Translation, original.Transformation)
    {
        Collider = original.Collider;
        _layer = original.Layer;
    }

    /// <summary>The layer of a copy's shape; -1 for a live one, which reads its object's.</summary>
    private readonly int _layer;

    public Collider Collider { get; }

    /// <summary>The component body it moves with; null when static.</summary>
    public Rigidbody? Body { get; }

    /// <summary>Taken when the shape is made: a collider that changes its kind makes a new shape.</summary>
    /// <remarks>The broad phase asks it of both sides of every pair it meets, thousands of times a step in a crowd.</remarks>
    public bool IsTrigger { get; }

    public int Layer => _layer < 0 ? Collider.Owner.Layer : _layer;

    /// <summary>What <see cref="RoundOverlap"/> needs of a sphere or a capsule, read once rather than cast for each test.</summary>
    public RoundKind Round { get; }

    public float Radius { get; }

    /// <summary>Half the length of a capsule's core segment, along its own y axis.</summary>
    public float HalfLength { get; }

    /// <summary>What it overlaps and where each pair lies in the world's <see cref="OverlapTable"/>, when it is a trigger.</summary>
    public List<(ColliderShape Other, int Slot)> Overlapping => _overlapping ??= new();

    /// <summary>A trigger's place among the world's, which sets the steps it looks on when it looks only every few.</summary>
    public long SearchTurn;

    /// <summary>Where in <see cref="Overlapping"/> its next search is likely to meet its next pair.</summary>
    public int OverlapCursor;

    private List<(ColliderShape Other, int Slot)>? _overlapping;

    /// <summary>The speed the broad phase widens the shape's margin by: a kinematic body set down by its transform
    /// has none of its own in the library, and its shapes, with the narrowest margin, left it almost every step.</summary>
    JVector IDynamicTreeProxy.Velocity => Body is { } body ? RigidBody.Velocity + (JVector)body.PlacedVelocity : RigidBody.Velocity;
}

internal enum RoundKind
{
    None,
    Sphere,
    Capsule,
}
