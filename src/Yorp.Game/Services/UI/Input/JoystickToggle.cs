using Yorp.Game.Services.InputWrapper;

namespace Yorp.Game.Services.UI.Input;

/// <summary>A control that flips on each press and reports its new state.</summary>
public sealed class JoystickToggle(InputActionId actionId) : JoystickButton(actionId)
{
    private bool _isToggleOn;

    protected override void Pressed()
    {
        Debug($"JoystickToggle is {_isToggleOn}", true);
        _isToggleOn = !_isToggleOn;
        RaiseAction(_isToggleOn);
    }
}
