using Engine.Scenes;
using Engine.UI.Input;

namespace Engine.UI;

/// <summary>A switch that flips on each click and shows its <see cref="Check"/> image while on.</summary>
public sealed class Toggle : Behaviour, IPointerClickHandler
{
    private bool _isOn;

    public Toggle(Image? check = null)
    {
        Check = check;
        IsOn = false;
    }

    public Image? Check { get; }

    public bool Interactable { get; set; } = true;

    /// <summary>Called with the new state whenever it changes, by a click or by code.</summary>
    public UiEvent<bool> ValueChanged { get; } = new();

    public bool IsOn
    {
        get => _isOn;
        set
        {
            var changed = _isOn != value;
            _isOn = value;
            if (Check is not null)
                Check.Visible = value;
            if (changed)
                ValueChanged.Invoke(value);
        }
    }

    /// <summary>Sets the state without calling the listeners, as when a saved setting is shown.</summary>
    public void SetWithoutNotify(bool on)
    {
        _isOn = on;
        if (Check is not null)
            Check.Visible = on;
    }

    public void OnPointerClick(in PointerEvent e)
    {
        if (Interactable)
            IsOn = !_isOn;
    }
}
