using System.Numerics;

namespace Engine.Animation;

/// <summary>The keys of one channel of one part: times in seconds and their values.</summary>
/// <remarks>
/// Values are kept as <see cref="Vector4"/> so that positions, scales and rotations share one sampler;
/// a rotation key is a quaternion's x, y, z, w. Keys are sorted by time.
/// </remarks>
public sealed class PartCurve
{
    private readonly float[] _times;
    private readonly Vector4[] _values;

    internal PartCurve(string path, PoseChannel channel, CurveInterpolation interpolation, float[] times, Vector4[] values)
    {
        if (times.Length == 0)
            throw new ArgumentException($"A curve of '{path}' needs at least one key", nameof(times));
        Path = path;
        Channel = channel;
        Interpolation = interpolation;
        _times = times;
        _values = values;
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
        var b = _values[i];
        if (Channel != PoseChannel.Rotation)
            return Vector4.Lerp(a, b, t);
        var q = Quaternion.Slerp(new Quaternion(a.X, a.Y, a.Z, a.W), new Quaternion(b.X, b.Y, b.Z, b.W), t);
        return new Vector4(q.X, q.Y, q.Z, q.W);
    }
}
