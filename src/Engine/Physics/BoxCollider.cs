using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A box, given by its full size along the object's local axes.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Jitter rejects empty shapes; a flat box keeps this much thickness.</summary>
    private const float MinimumSide = 1e-3f;

    private Vector3 _size = Vector3.One;

    public BoxCollider() { }

    public BoxCollider(Vector3 size, Vector3 center = default)
    {
        _size = size;
        Center = center;
    }

    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            Rebuild();
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale) =>
        new BoxShape(Vector3.Max(_size * scale, new Vector3(MinimumSide)));
}
