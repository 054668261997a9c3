/*
 * Describes a capsule by radius, full height and axis, and turns it into the library's shape,
 * whose length is only the straight part between the caps. CreateShape builds it along y and
 * AxisRotation gives the turn onto the chosen axis. Setting a property while the collider is in
 * the world takes it out and puts it back.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A capsule: a radius and a full height, caps included, along one local axis (y by default).</summary>
public sealed class CapsuleCollider : Collider
{
    private const float MinimumRadius = 1e-3f;

    private float _radius = 0.5f;
    private float _height = 2f;
    private CapsuleAxis _axis = CapsuleAxis.Y;

    public CapsuleCollider() { }

    public CapsuleCollider(float radius, float height, Vector3 center = default, CapsuleAxis axis = CapsuleAxis.Y)
    {
        _radius = radius;
        _height = height;
        _axis = axis;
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

    /// <summary>End to end; never less than the diameter.</summary>
    public float Height
    {
        get => _height;
        set
        {
            _height = value;
            Rebuild();
        }
    }

    public CapsuleAxis Axis
    {
        get => _axis;
        set
        {
            _axis = value;
            Rebuild();
        }
    }

    /// <summary>The rotation that turns the shape's own y axis onto <see cref="Axis"/>.</summary>
    internal Quaternion AxisRotation => _axis switch
    {
        CapsuleAxis.X => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2),
        CapsuleAxis.Z => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2),
        _ => Quaternion.Identity,
    };

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        // The caps stay round, so the larger cross scale sets the radius: along y, scale (1, 2, 3)
        // gives along 2, across 3.
        var (along, across) = _axis switch
        {
            CapsuleAxis.X => (scale.X, Math.Max(scale.Y, scale.Z)),
            CapsuleAxis.Z => (scale.Z, Math.Max(scale.X, scale.Y)),
            _ => (scale.Y, Math.Max(scale.X, scale.Z)),
        };
        var radius = Math.Max(_radius * across, MinimumRadius);
        // Uses the clamped radius; the defaults at that scale give 4 - 2 * 1.5 = 1. A height below
        // the diameter gives 0, leaving a ball.
        var length = Math.Max(_height * along - 2 * radius, 0);
        return new CapsuleShape(radius, length);
    }
}
