using System.Numerics;

namespace Quarn.PedestrianSystem;

/// <summary>Nudges people who stand too close apart, so that a crowd closing on one spot, as chasers do on the
/// player, stands round it shoulder to shoulder instead of in one another.</summary>
/// <remarks>
/// Steering cannot do it: the people at the attack stand still, and giving way only looks ahead. So after the step,
/// every pair closer than <see cref="Spacing"/> is pushed apart along the line between them, each by half of what is
/// missing, at most <see cref="NudgeSpeed"/>. Pairs are found through a grid of cells as wide as the spacing, so one
/// pass looks only at the people in the nine cells round each and costs about as much as the crowd is large. Every
/// person's nudge is summed before any is applied, and the grid is filled in the people's order, so the result
/// depends on where they stand and on nothing else.
/// </remarks>
internal sealed class CrowdSpacing
{
    /// <summary>Two people's width, centre to centre: their bodies are 0.3 m in radius.</summary>
    public const float Spacing = 0.6f;

    /// <summary>The fastest a nudge moves anyone, in metres a second: a lump spreads within a second or two, and a
    /// passer-by who brushes someone is hardly moved.</summary>
    private const float NudgeSpeed = 1.2f;

    private readonly int[] _person;
    private readonly int[] _bucketStart;
    private readonly int[] _cursor;
    private readonly int[] _bucketOf;
    private readonly Vector2[] _at;
    private readonly Vector2[] _nudge;
    private readonly int _mask;
    private readonly int[] _near = new int[9];

    public CrowdSpacing(int capacity)
    {
        var buckets = 64;
        while (buckets < capacity * 2)
            buckets *= 2;
        _mask = buckets - 1;
        _bucketStart = new int[buckets + 1];
        _cursor = new int[buckets];
        _person = new int[capacity];
        _bucketOf = new int[capacity];
        _at = new Vector2[capacity];
        _nudge = new Vector2[capacity];
    }

    /// <summary>Pushes apart the people in use and on their feet who stand closer than the spacing.</summary>
    public void Apply(List<Pedestrian> pedestrians, float dt)
    {
        var count = Fill(pedestrians);
        if (count < 2)
            return;
        for (var i = 0; i < pedestrians.Count; i++)
            _nudge[i] = Vector2.Zero;
        for (var i = 0; i < pedestrians.Count; i++)
        {
            if (_bucketOf[i] < 0)
                continue;
            var near = Neighbourhood(_at[i]);
            for (var n = 0; n < near; n++)
            {
                var bucket = _near[n];
                for (var k = _bucketStart[bucket]; k < _bucketStart[bucket + 1]; k++)
                {
                    var j = _person[k];
                    // Each pair once, from its lower index.
                    if (j > i)
                        Push(i, j);
                }
            }
        }
        var most = NudgeSpeed * dt;
        for (var i = 0; i < pedestrians.Count; i++)
        {
            if (_bucketOf[i] < 0 || _nudge[i] == Vector2.Zero)
                continue;
            var nudge = _nudge[i];
            var length = nudge.Length();
            if (length > most)
                nudge *= most / length;
            var transform = pedestrians[i].Transform;
            var position = transform.Position;
            transform.Position = new Vector3(position.X + nudge.X, position.Y, position.Z + nudge.Y);
        }
    }

    /// <summary>Sorts the people on their feet into the grid's buckets by counting; returns how many there are.</summary>
    private int Fill(List<Pedestrian> pedestrians)
    {
        Array.Clear(_bucketStart);
        var count = 0;
        for (var i = 0; i < pedestrians.Count; i++)
        {
            var p = pedestrians[i];
            if (!p.IsInUse || p.IsDown)
            {
                _bucketOf[i] = -1;
                continue;
            }
            var position = p.Transform.Position;
            _at[i] = new Vector2(position.X, position.Z);
            var bucket = Bucket(Cell(position.X), Cell(position.Z));
            _bucketOf[i] = bucket;
            _bucketStart[bucket + 1]++;
            count++;
        }
        for (var b = 0; b <= _mask; b++)
        {
            _bucketStart[b + 1] += _bucketStart[b];
            _cursor[b] = _bucketStart[b];
        }
        for (var i = 0; i < pedestrians.Count; i++)
            if (_bucketOf[i] is var bucket and >= 0)
                _person[_cursor[bucket]++] = i;
        return count;
    }

    private void Push(int i, int j)
    {
        var between = _at[j] - _at[i];
        var squared = between.LengthSquared();
        if (squared >= Spacing * Spacing)
            return;
        Vector2 away;
        float distance;
        if (squared > 1e-8f)
        {
            distance = MathF.Sqrt(squared);
            away = between / distance;
        }
        else
        {
            // On the very same spot: a direction of the pair's own, the same in every run.
            var angle = (i * 7 + j * 13) * 2.39996f;
            away = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            distance = 0f;
        }
        var half = (Spacing - distance) * 0.5f * away;
        _nudge[i] -= half;
        _nudge[j] += half;
    }

    /// <summary>Writes the distinct buckets of the nine cells round <paramref name="at"/>; two cells may share one.</summary>
    private int Neighbourhood(Vector2 at)
    {
        var cx = Cell(at.X);
        var cz = Cell(at.Y);
        var count = 0;
        for (var dx = -1; dx <= 1; dx++)
            for (var dz = -1; dz <= 1; dz++)
            {
                var bucket = Bucket(cx + dx, cz + dz);
                var seen = false;
                for (var k = 0; k < count && !seen; k++)
                    seen = _near[k] == bucket;
                if (!seen)
                    _near[count++] = bucket;
            }
        return count;
    }

    private static int Cell(float metres) => (int)MathF.Floor(metres / Spacing);

    private int Bucket(int cx, int cz) => (int)((uint)(cx * 73856093 ^ cz * 19349663) & (uint)_mask);
}
