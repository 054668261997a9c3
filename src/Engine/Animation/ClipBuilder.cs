using System.Numerics;

namespace Engine.Animation;

/// <summary>Collects the curves and events of one clip; rotations are given in degrees.</summary>
/// <remarks>
/// A curve's keys may come in any order; they are sorted. <see cref="Smooth"/> and <see cref="Linear"/> set how the
/// curves added after them interpolate, so one clip can mix a snappy arm with a smooth body bob.
/// </remarks>
public sealed class ClipBuilder
{
    private readonly string _name;
    private readonly float _length;
    private readonly List<PartCurve> _curves = new();
    private readonly List<ClipEvent> _events = new();
    private bool _loop;
    private CurveInterpolation _interpolation = CurveInterpolation.Linear;

    internal ClipBuilder(string name, float length)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!(length > 0f) || !float.IsFinite(length))
            throw new ArgumentOutOfRangeException(nameof(length), length, "A clip lasts a positive number of seconds");
        _name = name;
        _length = length;
    }

    public ClipBuilder Loop(bool loop = true)
    {
        _loop = loop;
        return this;
    }

    public ClipBuilder Smooth()
    {
        _interpolation = CurveInterpolation.Smooth;
        return this;
    }

    public ClipBuilder Linear()
    {
        _interpolation = CurveInterpolation.Linear;
        return this;
    }

    /// <summary>Swings a part about its x axis (the pitch of a leg or a wing), in degrees.</summary>
    public ClipBuilder Rotate(string part, params (float Time, float Degrees)[] keys) => Rotate(part, Vector3.UnitX, keys);

    /// <summary>Turns a part about one axis, in degrees.</summary>
    public ClipBuilder Rotate(string part, Vector3 axis, params (float Time, float Degrees)[] keys)
    {
        var unit = Vector3.Normalize(axis);
        return Add(part, PoseChannel.Rotation, keys, k => AsVector(Quaternion.CreateFromAxisAngle(unit, Radians(k.Degrees))), k => k.Time);
    }

    /// <summary>Turns a part by Euler angles in degrees: x pitch, y yaw, z roll.</summary>
    public ClipBuilder Rotate(string part, params (float Time, Vector3 Degrees)[] keys) =>
        Add(part, PoseChannel.Rotation, keys, k => AsVector(Euler(k.Degrees)), k => k.Time);

    /// <summary>Sets a part's local position.</summary>
    public ClipBuilder Move(string part, params (float Time, Vector3 Position)[] keys) =>
        Add(part, PoseChannel.Position, keys, k => new Vector4(k.Position, 0f), k => k.Time);

    public ClipBuilder Scale(string part, params (float Time, Vector3 Scale)[] keys) =>
        Add(part, PoseChannel.Scale, keys, k => new Vector4(k.Scale, 0f), k => k.Time);

    /// <summary>Scales a part evenly on all axes.</summary>
    public ClipBuilder Scale(string part, params (float Time, float Scale)[] keys) =>
        Add(part, PoseChannel.Scale, keys, k => new Vector4(k.Scale, k.Scale, k.Scale, 0f), k => k.Time);

    /// <summary>Raises <paramref name="name"/> to the animated object's handlers when playback passes <paramref name="time"/>.</summary>
    public ClipBuilder Event(string name, float time)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (time < 0f || time > _length)
            throw new ArgumentOutOfRangeException(nameof(time), time, $"An event of '{_name}' lies within its {_length} s");
        _events.Add(new ClipEvent(time, name));
        return this;
    }

    public AnimationClip Build()
    {
        var events = _events.ToArray();
        Array.Sort(events, static (a, b) => a.Time.CompareTo(b.Time));
        return new AnimationClip(_name, _length, _loop, _curves.ToArray(), events);
    }

    public static implicit operator AnimationClip(ClipBuilder builder) => builder.Build();

    /// <summary>Yaw, then pitch, then roll, each about the part's own axes.</summary>
    internal static Quaternion Euler(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(Radians(degrees.Y), Radians(degrees.X), Radians(degrees.Z));

    private static float Radians(float degrees) => degrees * (MathF.PI / 180f);

    private static Vector4 AsVector(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    private ClipBuilder Add<TKey>(string part, PoseChannel channel, TKey[] keys, Func<TKey, Vector4> value, Func<TKey, float> time)
    {
        ArgumentNullException.ThrowIfNull(part);
        ArgumentNullException.ThrowIfNull(keys);
        var sorted = (TKey[])keys.Clone();
        Array.Sort(sorted, (a, b) => time(a).CompareTo(time(b)));
        var times = new float[sorted.Length];
        var values = new Vector4[sorted.Length];
        for (var i = 0; i < sorted.Length; i++)
        {
            times[i] = time(sorted[i]);
            values[i] = value(sorted[i]);
        }
        if (channel == PoseChannel.Rotation)
            KeepShortestArcs(values);
        _curves.Add(new PartCurve(part, channel, _interpolation, times, values));
        return this;
    }

    /// <summary>Flips each rotation key into the hemisphere of the one before, so a swing never takes the long way round.</summary>
    private static void KeepShortestArcs(Vector4[] values)
    {
        for (var i = 1; i < values.Length; i++)
            if (Vector4.Dot(values[i - 1], values[i]) < 0f)
                values[i] = -values[i];
    }
}
