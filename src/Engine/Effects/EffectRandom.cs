using System.Numerics;

namespace Engine.Effects;

/// <summary>A small xorshift generator per effect: cheap, allocation-free, and the same particles for the same seed.</summary>
internal struct EffectRandom(uint seed)
{
    private uint _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A float from 0 up to but not including 1.</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) * (1f / (1 << 24));
    }

    public float Signed() => Next() * 2 - 1;

    /// <summary>A point inside the unit ball, by rejection: a few tries on average.</summary>
    public Vector3 InsideBall()
    {
        while (true)
        {
            var p = new Vector3(Signed(), Signed(), Signed());
            if (p.LengthSquared() <= 1)
                return p;
        }
    }

    public Vector3 OnSphere()
    {
        var p = InsideBall();
        var length = p.Length();
        return length > 1e-4f ? p / length : Vector3.UnitY;
    }

    /// <summary>A unit direction within <paramref name="halfAngle"/> radians of <paramref name="axis"/>, spread evenly over the cap.</summary>
    public Vector3 InCone(Vector3 axis, float halfAngle)
    {
        var cosMax = MathF.Cos(Math.Clamp(halfAngle, 0, MathF.PI));
        var cos = 1 - Next() * (1 - cosMax);
        var sin = MathF.Sqrt(Math.Max(0, 1 - cos * cos));
        var turn = Next() * MathF.Tau;
        var side = MathF.Abs(axis.Y) < 0.99f ? Vector3.Normalize(Vector3.Cross(axis, Vector3.UnitY)) : Vector3.UnitX;
        var other = Vector3.Cross(axis, side);
        return axis * cos + (side * MathF.Cos(turn) + other * MathF.Sin(turn)) * sin;
    }
}
