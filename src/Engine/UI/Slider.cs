using Engine.Scenes;
using Engine.UI.Input;

namespace Engine.UI;

/// <summary>A value between a minimum and a maximum, shown by how far its fill image is filled and dragged by a finger.</summary>
/// <remarks>
/// A press on the slider's rectangle jumps the value to that point and a drag follows the finger, along the edge
/// its fill grows from. The optional handle's rectangle is anchored at the value's fraction, so it rides the fill's end.
/// </remarks>
public sealed class Slider : Component, IPointerDownHandler, IDragHandler
{
    private float _min;
    private float _max = 1f;
    private float _value;

    public Slider(Image? fill = null, UiRect? handle = null)
    {
        Fill = fill;
        Handle = handle;
        Value = 0f;
    }

    /// <summary>The image whose fill amount follows the value; a slider without one only keeps the number.</summary>
    public Image? Fill { get; }

    /// <summary>The knob that marks the value; its anchors are moved, its offsets kept.</summary>
    public UiRect? Handle { get; }

    public bool Interactable { get; set; } = true;

    /// <summary>Called with the new value whenever it changes, by a finger or by code.</summary>
    public UiEvent<float> ValueChanged { get; } = new();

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
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range; 0 when the range is empty.</summary>
    public float NormalizedValue => _max > _min ? (_value - _min) / (_max - _min) : 0f;

    /// <summary>Sets the value without calling the listeners, as when a saved setting is shown.</summary>
    public void SetWithoutNotify(float value) => Set(value, notify: false);

    public void OnPointerDown(in PointerEvent e) => Follow(e);

    public void OnDrag(in PointerEvent e) => Follow(e);

    private void Follow(in PointerEvent e)
    {
        if (!Interactable)
            return;
        var at = e.Normalized;
        var fraction = (Fill?.FillDirection ?? FillDirection.LeftToRight) switch
        {
            FillDirection.RightToLeft => 1f - at.X,
            FillDirection.BottomToTop => at.Y,
            FillDirection.TopToBottom => 1f - at.Y,
            _ => at.X,
        };
        Value = _min + Math.Clamp(fraction, 0f, 1f) * (_max - _min);
    }

    private void Set(float value, bool notify)
    {
        var clamped = Math.Clamp(value, _min, _max);
        var changed = clamped != _value;
        _value = clamped;
        if (Fill is not null)
            Fill.FillAmount = NormalizedValue;
        if (Handle is not null)
            PlaceHandle(Handle, NormalizedValue);
        if (changed && notify)
            ValueChanged.Invoke(_value);
    }

    private void PlaceHandle(UiRect handle, float t)
    {
        var vertical = Fill?.FillDirection is FillDirection.BottomToTop or FillDirection.TopToBottom;
        if (Fill?.FillDirection is FillDirection.RightToLeft or FillDirection.TopToBottom)
            t = 1f - t;
        handle.AnchorMin = vertical ? new System.Numerics.Vector2(handle.AnchorMin.X, t) : new System.Numerics.Vector2(t, handle.AnchorMin.Y);
        handle.AnchorMax = vertical ? new System.Numerics.Vector2(handle.AnchorMax.X, t) : new System.Numerics.Vector2(t, handle.AnchorMax.Y);
    }

    private void SetRange(float min, float max)
    {
        _min = min;
        _max = Math.Max(min, max);
        Set(_value, notify: true);
    }
}
