using System.Numerics;

namespace Engine.Rendering;

/// <summary>Square pieces: boxes, bevelled boxes and ramps.</summary>
public sealed partial class MeshBuilder
{
    /// <summary>A box of the given size, centred on its origin.</summary>
    public MeshBuilder Box(Vector3 size, Color color, Matrix4x4? at = null) => BevelledBox(size, 0, color, at);

    /// <summary>A box whose edges are cut at 45 degrees by <paramref name="bevel"/>, which catches the light on its edges.</summary>
    public MeshBuilder BevelledBox(Vector3 size, float bevel, Color color, Matrix4x4? at = null)
    {
        _at = at ?? Matrix4x4.Identity;
        var h = size * 0.5f;
        bevel = Math.Clamp(bevel, 0, MathF.Min(h.X, MathF.Min(h.Y, h.Z)));
        var inner = h - new Vector3(bevel);

        // The six main faces, inset by the bevel.
        for (var axis = 0; axis < 3; axis++)
            for (var sign = -1; sign <= 1; sign += 2)
            {
                var outward = Axis(axis) * sign;
                var centre = outward * h[axis];
                var du = Axis((axis + 1) % 3) * inner[(axis + 1) % 3];
                var dv = Axis((axis + 2) % 3) * inner[(axis + 2) % 3];
                Oriented(color, outward, centre - du - dv, centre - du + dv, centre + du + dv, centre + du - dv);
            }
        if (bevel <= 0)
            return this;

        // The twelve edge strips, then the eight corner triangles, between the inset faces.
        for (var sx = -1; sx <= 1; sx += 2)
            for (var sy = -1; sy <= 1; sy += 2)
            {
                Strip(color, new Vector3(sx, sy, 0), h, inner);
                Strip(color, new Vector3(sx, 0, sy), h, inner);
                Strip(color, new Vector3(0, sx, sy), h, inner);
                for (var sz = -1; sz <= 1; sz += 2)
                    Corner(color, new Vector3(sx, sy, sz), h, inner);
            }
        return this;
    }

    /// <summary>A ramp that rises from nothing at its near end (-z) to full height at its far end (+z).</summary>
    public MeshBuilder Wedge(Vector3 size, Color color, Matrix4x4? at = null)
    {
        _at = at ?? Matrix4x4.Identity;
        var h = size * 0.5f;
        Vector3 P(float x, float y, float z) => new(x * h.X, y * h.Y, z * h.Z);
        Oriented(color, new Vector3(0, size.Z, -size.Y), P(-1, -1, -1), P(-1, 1, 1), P(1, 1, 1), P(1, -1, -1));
        Oriented(color, Vector3.UnitZ, P(-1, -1, 1), P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1));
        Oriented(color, -Vector3.UnitY, P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1));
        Oriented(color, -Vector3.UnitX, P(-1, -1, -1), P(-1, -1, 1), P(-1, 1, 1));
        Oriented(color, Vector3.UnitX, P(1, -1, -1), P(1, 1, 1), P(1, -1, 1));
        return this;
    }

    /// <summary>The strip along the edge between two faces; <paramref name="dir"/> has one zero component, the edge's axis.</summary>
    private void Strip(Color color, Vector3 dir, Vector3 h, Vector3 inner)
    {
        var along = dir.X == 0 ? 0 : dir.Y == 0 ? 1 : 2;
        var a = along == 0 ? 1 : 0;
        var b = along == 2 ? 1 : 2;
        Vector3 Point(bool onA, float end)
        {
            var p = Vector3.Zero;
            p[along] = end * inner[along];
            p[a] = dir[a] * (onA ? h[a] : inner[a]);
            p[b] = dir[b] * (onA ? inner[b] : h[b]);
            return p;
        }
        Oriented(color, dir, Point(true, -1), Point(false, -1), Point(false, 1), Point(true, 1));
    }

    private void Corner(Color color, Vector3 dir, Vector3 h, Vector3 inner)
    {
        Oriented(color, dir,
            new Vector3(dir.X * h.X, dir.Y * inner.Y, dir.Z * inner.Z),
            new Vector3(dir.X * inner.X, dir.Y * h.Y, dir.Z * inner.Z),
            new Vector3(dir.X * inner.X, dir.Y * inner.Y, dir.Z * h.Z));
    }

    private static Vector3 Axis(int axis) => axis switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };
}
