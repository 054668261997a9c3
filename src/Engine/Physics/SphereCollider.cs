/*
 * Keeps an unscaled radius and builds a physics sphere from it on request; the Radius setter also
 * calls Rebuild, while the constructor only stores its values.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A sphere; a scaled object scales it by its largest axis.</summary>
public sealed class SphereCollider : Collider
{
    private const float MinimumRadius = 1e-3f;

    private float _radius = 0.5f;

    public SphereCollider() { }

    public SphereCollider(float radius, Vector3 center = default)
    {
        _radius = radius;
        Center = center;
    }

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            Rebuild();
        }
    }

    /// <summary>
    /// A radius of 0.5 at scale (1, 3, 2) gives 1.5; a zero or negative product becomes 0.001.
    /// </summary>
    internal override RigidBodyShape CreateShape(Vector3 scale) =>
        new SphereShape(Math.Max(_radius * Math.Max(scale.X, Math.Max(scale.Y, scale.Z)), MinimumRadius));
}
