using Engine.Scenes;

namespace Engine.UI;

/// <summary>A value between a minimum and a maximum, shown by how far its fill image is filled.</summary>
public sealed class Slider : Component
{
    private float _min;
    private float _max = 1f;
    private float _value;

    public Slider(Image? fill = null)
    {
        Fill = fill;
        Value = 0f;
    }

    /// <summary>The image whose fill amount follows the value; a slider without one only keeps the number.</summary>
    public Image? Fill { get; }

    public float Min
    {
        get => _min;
        set => SetRange(value, _max);
    }

    public float Max
    {
        get => _max;
        set => SetRange(_min, value);
    }

    /// <summary>Clamped to the range, so a caller may pass a progress that overshoots.</summary>
    public float Value
    {
        get => _value;
        set
        {
            _value = Math.Clamp(value, _min, _max);
            if (Fill is not null)
                Fill.FillAmount = NormalizedValue;
        }
    }

    /// <summary>The value as a fraction of the range; 0 when the range is empty.</summary>
    public float NormalizedValue => _max > _min ? (_value - _min) / (_max - _min) : 0f;

    private void SetRange(float min, float max)
    {
        _min = min;
        _max = Math.Max(min, max);
        Value = _value;
    }
}
