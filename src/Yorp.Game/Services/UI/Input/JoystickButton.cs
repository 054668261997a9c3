using Engine.UI.Input;
using Yorp.Game.Services.InputWrapper;

namespace Yorp.Game.Services.UI.Input;

/// <summary>Base of the button controls: the first finger down presses it and the last one up releases it.</summary>
/// <remarks>
/// A button switched off while held hears no pointer up, so it releases itself then: the animal must not run,
/// climb or dive on for ever under a hidden button. A cancelled pointer up (covered) releases it as a lift would.
/// </remarks>
public abstract class JoystickButton(InputActionId actionId) : JoystickControl(actionId), IPointerDownHandler, IPointerUpHandler
{
    private int _holders;

    public bool IsHeld => _holders > 0;

    public void OnPointerDown(in PointerEvent e)
    {
        if (++_holders == 1)
            Pressed();
    }

    public void OnPointerUp(in PointerEvent e)
    {
        if (_holders == 0)
            return;
        if (--_holders == 0)
            Released();
    }

    protected virtual void Pressed()
    {
    }

    protected virtual void Released()
    {
    }

    protected override void OnDisable()
    {
        if (_holders == 0)
            return;
        _holders = 0;
        Released();
    }
}
