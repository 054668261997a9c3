namespace Engine.Effects;

/// <summary>A value over a particle's life, from birth (0) to death (1), as straight blends between keys.</summary>
public abstract class Ramp<T>
{
    private readonly float[] _times;
    private readonly T[] _values;

    /// <summary>Keys as (life fraction, value) pairs in rising order of time.</summary>
    protected Ramp((float Time, T Value)[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("A ramp needs at least one key", nameof(keys));
        _times = new float[keys.Length];
        _values = new T[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            if (i > 0 && keys[i].Time < keys[i - 1].Time)
                throw new ArgumentException("Ramp keys must come in rising order of time", nameof(keys));
            (_times[i], _values[i]) = keys[i];
        }
    }

    public T Evaluate(float life)
    {
        if (life <= _times[0])
            return _values[0];
        for (var i = 0; i < _times.Length - 1; i++)
            if (life < _times[i + 1])
            {
                var span = _times[i + 1] - _times[i];
                return Blend(_values[i], _values[i + 1], span > 0 ? (life - _times[i]) / span : 1);
            }
        return _values[^1];
    }

    protected abstract T Blend(T from, T to, float t);
}
