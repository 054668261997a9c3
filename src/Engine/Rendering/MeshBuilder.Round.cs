using System.Numerics;

namespace Engine.Rendering;

/// <summary>Round pieces with few sides: prisms (low-poly cylinders), cones and spheres, upright along y.</summary>
public sealed partial class MeshBuilder
{
    /// <summary>The fewest sides a round piece may have.</summary>
    public const int MinSides = 3;

    /// <summary>An upright prism of <paramref name="sides"/> flat sides; with eight or more it reads as a cylinder.</summary>
    public MeshBuilder Prism(float radius, float height, int sides, Color color, Matrix4x4? at = null) =>
        Frustum(radius, radius, height, sides, color, at);

    /// <summary>A cone standing on its base, its point at the top.</summary>
    public MeshBuilder Cone(float radius, float height, int sides, Color color, Matrix4x4? at = null) =>
        Frustum(radius, 0, height, sides, color, at);

    /// <summary>A round piece whose bottom and top radii differ: a prism, a cone, or a lampshade between.</summary>
    public MeshBuilder Frustum(float bottomRadius, float topRadius, float height, int sides, Color color, Matrix4x4? at = null)
    {
        _at = at ?? Matrix4x4.Identity;
        sides = Math.Max(MinSides, sides);
        var y0 = -height * 0.5f;
        var y1 = height * 0.5f;
        Span<Vector3> bottom = stackalloc Vector3[sides];
        Span<Vector3> top = stackalloc Vector3[sides];
        for (var i = 0; i < sides; i++)
        {
            var d = Around(i, sides);
            bottom[i] = new Vector3(d.X * bottomRadius, y0, d.Y * bottomRadius);
            top[i] = new Vector3(d.X * topRadius, y1, d.Y * topRadius);
        }
        for (var i = 0; i < sides; i++)
        {
            var j = (i + 1) % sides;
            var mid = Around(i + 0.5f, sides);
            var outward = new Vector3(mid.X, 0, mid.Y);
            if (topRadius > 0)
                Oriented(color, outward, bottom[i], top[i], top[j], bottom[j]);
            else
                Oriented(color, outward, bottom[i], top[i], bottom[j]);
        }
        Oriented(color, -Vector3.UnitY, bottom);
        if (topRadius > 0)
            Oriented(color, Vector3.UnitY, top);
        return this;
    }

    /// <summary>A faceted sphere of <paramref name="rings"/> bands from pole to pole and <paramref name="segments"/> around.</summary>
    public MeshBuilder Sphere(float radius, int rings, int segments, Color color, Matrix4x4? at = null)
    {
        _at = at ?? Matrix4x4.Identity;
        rings = Math.Max(2, rings);
        segments = Math.Max(MinSides, segments);
        for (var r = 0; r < rings; r++)
        {
            var (y0, s0) = SinCos(MathF.PI * r / rings);
            var (y1, s1) = SinCos(MathF.PI * (r + 1) / rings);
            for (var s = 0; s < segments; s++)
            {
                var a = Around(s, segments);
                var b = Around(s + 1, segments);
                var p00 = new Vector3(a.X * s0, y0, a.Y * s0) * radius;
                var p01 = new Vector3(b.X * s0, y0, b.Y * s0) * radius;
                var p10 = new Vector3(a.X * s1, y1, a.Y * s1) * radius;
                var p11 = new Vector3(b.X * s1, y1, b.Y * s1) * radius;
                var outward = p00 + p01 + p10 + p11;
                if (r == 0)
                    Oriented(color, outward, p00, p10, p11);
                else if (r == rings - 1)
                    Oriented(color, outward, p00, p10, p01);
                else
                    Oriented(color, outward, p00, p10, p11, p01);
            }
        }
        return this;
    }

    /// <summary>A point on the unit circle in the xz plane, going round from +x.</summary>
    private static Vector2 Around(float step, int steps)
    {
        var angle = MathF.Tau * step / steps;
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }

    /// <summary>Height and ring radius at a polar angle from the top.</summary>
    private static (float Y, float Radius) SinCos(float polar) => (MathF.Cos(polar), MathF.Sin(polar));
}
