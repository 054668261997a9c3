using System.Numerics;

namespace Engine.Rendering;

/// <summary>Where a box lies against a view volume.</summary>
public enum Containment
{
    Outside,
    Intersecting,
    Inside,
}

/// <summary>The six planes of a view volume, normals pointing in: left, right, bottom, top, near, far.</summary>
public readonly struct Frustum
{
    private readonly Plane _left, _right, _bottom, _top, _near, _far;

    /// <summary>The volume that a row-vector view-projection matrix maps into clip space with depth 0 to 1.</summary>
    public Frustum(in Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        // With row vectors, clip = p * M, so each clip coordinate is p dotted with a column of M.
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        _left = Make(w + x);
        _right = Make(w - x);
        _bottom = Make(w + y);
        _top = Make(w - y);
        _near = Make(z);
        _far = Make(w - z);
    }

    public Plane this[int index] => index switch
    {
        0 => _left,
        1 => _right,
        2 => _bottom,
        3 => _top,
        4 => _near,
        5 => _far,
        _ => throw new ArgumentOutOfRangeException(nameof(index), index, "A frustum has planes 0 to 5"),
    };

    public Containment Classify(in Bounds box)
    {
        var result = Containment.Inside;
        for (var i = 0; i < 6; i++)
        {
            var plane = this[i];
            var n = plane.Normal;
            var c = box.Center;
            var e = box.Extents;
            var distance = Vector3.Dot(n, c) + plane.D;
            var reach = MathF.Abs(n.X) * e.X + MathF.Abs(n.Y) * e.Y + MathF.Abs(n.Z) * e.Z;
            if (distance < -reach)
                return Containment.Outside;
            if (distance < reach)
                result = Containment.Intersecting;
        }
        return result;
    }

    /// <summary>True unless the box lies wholly outside: what culling needs.</summary>
    public bool Intersects(in Bounds box) => Classify(box) != Containment.Outside;

    public bool Contains(Vector3 point)
    {
        for (var i = 0; i < 6; i++)
            if (Plane.DotCoordinate(this[i], point) < 0)
                return false;
        return true;
    }

    private static Plane Make(Vector4 v) => Plane.Normalize(new Plane(v.X, v.Y, v.Z, v.W));
}
