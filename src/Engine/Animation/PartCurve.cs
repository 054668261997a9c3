using System.Numerics;

namespace Engine.Animation;

/// <summary>The keys of one channel of one part: times in seconds and their values.</summary>
/// <remarks>
/// Values are kept as <see cref="Vector4"/> so that positions, scales and rotations share one sampler;
/// a rotation key is a quaternion's x, y, z, w. Keys are sorted by time. The arc between two rotation keys is
/// measured once, here, so that a sample between them costs one sine and cosine instead of an arc cosine and three sines.
/// </remarks>
public sealed class PartCurve
{
    /// <summary>Keys closer than this (the cosine of the angle between them) are blended linearly, as slerp does.</summary>
    private const float NearlyParallel = 1f - 1e-6f;

    private readonly float[] _times;
    private readonly Vector4[] _values;
    private readonly Arc[] _arcs;

    internal PartCurve(string path, PoseChannel channel, CurveInterpolation interpolation, float[] times, Vector4[] values)
    {
        if (times.Length == 0)
            throw new ArgumentException($"A curve of '{path}' needs at least one key", nameof(times));
        Path = path;
        Channel = channel;
        Interpolation = interpolation;
        _times = times;
        _values = values;
        _arcs = channel == PoseChannel.Rotation ? Arcs(values) : [];
    }

    /// <summary>The part's path under the animated object, as "Body/WingL"; empty for the object itself.</summary>
    public string Path { get; }

    public PoseChannel Channel { get; }

    public CurveInterpolation Interpolation { get; }

    public int KeyCount => _times.Length;

    /// <summary>The value at <paramref name="time"/> seconds; before the first key and after the last it holds.</summary>
    public Vector4 Sample(float time)
    {
        var last = _times.Length - 1;
        if (time <= _times[0])
            return _values[0];
        if (time >= _times[last])
            return _values[last];
        var i = 1;
        while (_times[i] < time)
            i++;
        var t0 = _times[i - 1];
        var span = _times[i] - t0;
        var t = span > 0f ? (time - t0) / span : 1f;
        if (Interpolation == CurveInterpolation.Smooth)
            t = t * t * (3f - 2f * t);
        var a = _values[i - 1];
        if (Channel != PoseChannel.Rotation)
            return Vector4.Lerp(a, _values[i], t);
        var arc = _arcs[i];
        if (arc.Angle == 0f)
            return (1f - t) * a + t * arc.To;
        // sin((1 - t)w) / sin w = cos tw - cos w sin tw / sin w.
        var (sin, cos) = MathF.SinCos(t * arc.Angle);
        var toward = sin * arc.InverseSine;
        return (cos - arc.Cosine * toward) * a + toward * arc.To;
    }

    /// <summary>Per key from the second on, the arc from the key before it.</summary>
    private static Arc[] Arcs(Vector4[] values)
    {
        var arcs = new Arc[values.Length];
        for (var i = 1; i < values.Length; i++)
        {
            var to = values[i];
            var cosine = Vector4.Dot(values[i - 1], to);
            if (cosine < 0f)
            {
                to = -to;
                cosine = -cosine;
            }
            if (cosine > NearlyParallel)
            {
                arcs[i] = new Arc(to, 0f, 1f, 0f);
                continue;
            }
            var angle = MathF.Acos(cosine);
            arcs[i] = new Arc(to, angle, cosine, 1f / MathF.Sin(angle));
        }
        return arcs;
    }

    /// <summary>The key a slerp heads for (on the side of the key before it), the angle between the two, and its
    /// cosine and inverse sine; a zero angle stands for keys so close that they blend linearly.</summary>
    private readonly record struct Arc(Vector4 To, float Angle, float Cosine, float InverseSine);
}
