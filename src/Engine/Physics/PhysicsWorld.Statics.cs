using Jitter2.Dynamics;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>A still copy of the static colliders on <paramref name="layerMask"/>, triggers left out, as they stand now.</summary>
    /// <remarks>
    /// The copy is never stepped and nothing is added to it, so worker threads may query it for as long as they
    /// like while this world plays on: a walkable grid is baked from it during the first frames of a level. Its
    /// shapes are the same shapes at the same places, so a query gives what it would have given here, bodies
    /// and triggers aside.
    /// </remarks>
    public PhysicsWorld CopyStatics(int layerMask = AllLayers)
    {
        var copy = new PhysicsWorld(null);
        foreach (var shape in _shapes.Values)
        {
            if (shape.Body is not null || shape.IsTrigger || (layerMask & (1 << shape.Layer)) == 0)
                continue;
            var body = copy._jitter.CreateRigidBody();
            body.Position = shape.RigidBody.Position;
            body.Orientation = shape.RigidBody.Orientation;
            body.MotionType = MotionType.Static;
            var twin = new ColliderShape(shape);
            body.AddShape(twin, MassInertiaUpdateMode.Preserve);
            copy._shapes.Add(twin.ShapeId, twin);
        }
        return copy;
    }
}
