using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>A collider's shape as the physics world holds it: placed relative to its body, and knowing its collider.</summary>
internal sealed class ColliderShape : TransformedShape
{
    public ColliderShape(Collider collider, Rigidbody? body, RigidBodyShape shape, Vector3 offset, Quaternion rotation)
        : base(shape, offset, JMatrix.CreateFromQuaternion(rotation))
    {
        Collider = collider;
        Body = body;
    }

    public Collider Collider { get; }

    /// <summary>The component body it moves with; null when static.</summary>
    public Rigidbody? Body { get; }

    public bool IsTrigger => Collider.IsTrigger;

    public int Layer => Collider.Owner.Layer;

    /// <summary>Where its overlaps lie in the world's <see cref="OverlapTable"/>, when it is a trigger.</summary>
    public List<int> OverlapSlots => _overlapSlots ??= new List<int>();

    private List<int>? _overlapSlots;
}
