using System.Numerics;
using Engine.Scenes;
using Engine.UI.Input;

namespace Engine.UI;

/// <summary>A control that calls its <see cref="Click"/> listeners when pressed and released over it.</summary>
/// <remarks>
/// It shades its image and icon while held, by any number of fingers, and while not interactable; the shade is a
/// tint over their own colours, so code may recolour them freely.
/// </remarks>
public sealed class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private bool _interactable = true;
    private int _holders;

    public Button(Image? target = null, Icon? icon = null)
    {
        Target = target;
        Icon = icon;
    }

    public UiEvent Click { get; } = new();

    /// <summary>Raised after any button's click listeners, so one listener can give every button its sound.</summary>
    public static event Action<Button>? AnyClicked;

    /// <summary>The image that shows the button's state.</summary>
    public Image? Target { get; }

    /// <summary>The picture drawn on the button, shaded along with its image.</summary>
    public Icon? Icon { get; }

    public Vector4 PressedTint { get; set; } = new(0.8f, 0.8f, 0.8f, 1f);

    public Vector4 DisabledTint { get; set; } = new(0.75f, 0.75f, 0.75f, 0.5f);

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            Shade();
        }
    }

    /// <summary>Held by at least one finger or key.</summary>
    public bool IsPressed => _holders > 0;

    public void OnPointerDown(in PointerEvent e)
    {
        if (!_interactable)
            return;
        _holders++;
        Shade();
    }

    public void OnPointerUp(in PointerEvent e)
    {
        if (_holders == 0)
            return;
        _holders--;
        Shade();
    }

    public void OnPointerClick(in PointerEvent e)
    {
        if (!_interactable)
            return;
        Click.Invoke();
        AnyClicked?.Invoke(this);
    }

    protected override void OnDisable()
    {
        _holders = 0;
        Shade();
    }

    private void Shade()
    {
        var tint = !_interactable ? DisabledTint : _holders > 0 ? PressedTint : Vector4.One;
        if (Target is not null)
            Target.Tint = tint;
        if (Icon is not null)
            Icon.Tint = tint;
    }
}
